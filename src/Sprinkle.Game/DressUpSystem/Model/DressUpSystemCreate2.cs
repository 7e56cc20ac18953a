using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Drives one dress-up model by name: the category table opens an item list filtered to the category, an item
/// tap switches the model items of that category so only the chosen one is worn (shown at once with praise, or
/// brushed in with the category's tool), exclusion rules fade layers, and finishing saves the outfit and hands
/// over to the scene. In display-only mode it only puts the saved outfit on and takes no touches.
/// </summary>
public partial class DressUpSystemCreate2 : Behaviour
{
    public const float HideAllDebounce = 1f;

    public ViewItemDisplay? Class1View;
    public SampleScrollView2? class2View;
    public Transform? classAllHideBtn;
    public ViewItemDisplay? class1ShowBtnView;
    public Button? class1ShowBtn;
    public ScaleController? scaleController1;
    public List<string> scale1TypeNames = new();
    public ScaleController? scaleController2;
    public List<string> scale2TypeNames = new();
    public List<MutuallyExclusiveDressUpItem> MEList = new();
    public SceneObject? liZiTemplate;
    public string huanZhuangSoundName = "换装小件";
    public Transform? finishBtn;
    public DressUpChangeEvent dressUpChangeEvent = new();
    public bool isDisplayModel;
    public MyMessage? finMsg;
    public bool isShowParticle = true;
    public string DataKey = "DressUpData";
    public string LoadDataKey = "DressUpData";
    public List<string> saveTypes = new();
    public List<string> loadTypes = new();
    public bool autoLoad;
    public List<string> specialTypeNames = new();
    public Transform?[] dragImageChangeTypes = Array.Empty<Transform?>();
    public List<DressUpDataItem?> class2DataList = new();
    public List<DressUpDataItem?> entityDataList = new();
    public List<Transform?> entityParentList = new();

    public float lastClickTime;
    public string currentTypeName = "";
    /// <summary>The last item passed to <see cref="ChangeItem"/>; null until then (a record without names).</summary>
    public DressUpDataItem? currentItemName;
    public bool isfinishBtnShow;
    /// <summary>Set by the first <see cref="Finish"/> of a visit: the finish button and its own listener may both call it.</summary>
    public bool isFinished;

    /// <summary>The category a tool or layer parent stands for: the part of its name after the first "_".</summary>
    public static string TypePart(string name)
    {
        var cut = name.IndexOf('_');
        return cut < 0 ? name : name[(cut + 1)..];
    }

    protected override void OnStart()
    {
        ReportUnsavableNames();
        if (isDisplayModel)
        {
            Object.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
            LoadData();
            // The load only switches items on; a brush item switched on here would start its reveal hidden,
            // so the copy is shown at full pictures once those reveals have started.
            MyDelayInvoke.SkipFrame(ShowDisplay);
            return;
        }
        WireButtons();
        MyDelayInvoke.SkipFrame(ShowDisplay);
        specialTypeNames.Clear();
        foreach (var tool in dragImageChangeTypes)
            if (tool.IsAlive()) specialTypeNames.Add(TypePart(tool!.Object.Name));
        if (autoLoad) LoadData();
        if (Class1View.IsAlive() && Class1View!.Object.GetComponentInChildren<ScrollRectTable>(true) is { } table)
            table.changeIndexMsg = new MyMessage(Object, nameof(HideClass2), "", null);
    }

    private void WireButtons()
    {
        if (classAllHideBtn.IsAlive()) classAllHideBtn!.Object.GetOrAddComponent<PointerDown>().trigger.AddListener(HideClassAll);
        else Log.Warning("缺少classAllHideBtn");

        if (class1ShowBtn.IsAlive())
            class1ShowBtn!.OnClick.AddListener(() =>
            {
                ShowClass1();
                if (class1ShowBtnView.IsAlive()) class1ShowBtnView!.Hide();
            });
        else Log.Warning("缺少class1ShowBtn");

        if (finishBtn.IsAlive()) finishBtn!.Object.GetOrAddComponent<Button>().OnClick.AddListener(Finish);
        else Log.Warning("FinishBtn is null");
    }

    /// <summary>Names that hold the saved form's marks cannot round-trip; they are named once at start and never saved.</summary>
    private void ReportUnsavableNames()
    {
        foreach (var item in class2DataList.Concat(entityDataList))
            if (item.IsAlive() && !item!.HasSavableNames)
                Log.Warning($"Dress-up name \"{item.typeName}|{item.itemName}\" on {item.Object.Name} holds one of {{ | }} &; it is not saved");
    }

    public void Play()
    {
        if (classAllHideBtn.IsAlive()) classAllHideBtn!.Object.GetOrAddComponent<ViewItemDisplay>().Show();
        ShowClass1();
    }

    public void ShowClass1()
    {
        if (Class1View.IsAlive() && !Class1View!.isShowing) Class1View.Show();
    }

    public void HideClass2()
    {
        if (class2View.IsAlive()) class2View!.Hide();
    }

    /// <summary>Closes both lists and offers the button that brings them back; presses within 1 s of the last are ignored.</summary>
    public void HideClassAll()
    {
        var now = Time.time;
        if (now < lastClickTime + HideAllDebounce) return;
        lastClickTime = now;
        if (Class1View.IsAlive() && Class1View!.isShowing) Class1View.Hide();
        HideClass2();
        if (class1ShowBtnView.IsAlive() && !class1ShowBtnView!.isShowing) class1ShowBtnView.Show();
    }

    public void DressUpItemActive(Transform child, bool value) => child.Object.GetComponent<DressUpEntityCtrl>()?.Show(value);

    public void ShowFinishBtn()
    {
        if (isfinishBtnShow) return;
        isfinishBtnShow = true;
        finishBtn?.Object.GetComponent<ViewItemDisplay>()?.Show();
    }

    /// <summary>Every active model item below the studio object at its full picture.</summary>
    public void ShowDisplay()
    {
        foreach (var ctrl in Object.GetComponentsInChildren<DressUpEntityCtrl>())
            if (ctrl.Object.ActiveInHierarchy) ctrl.ShowImmediate();
    }
}
