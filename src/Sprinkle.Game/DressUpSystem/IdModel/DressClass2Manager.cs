/*
 * Answers category announcements by opening the item list and, when the category differs from the
 * last one, resolving its ids through the catalogue into the grid. Each rebuild ends in a sweep:
 * an immediate jump to the last item, then a glide to the first, started by name after SweepDelay.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The item list: shows the items of the announced category, rebuilding only when it changes.</summary>
public class DressClass2Manager : DressUpManagerBase
{
    public const float SweepDelay = 0.1f;
    public const float SweepTime = 0.8f;
    public const float TestSweepTime = 6f;

    [ThreadStatic] public static DressClass2Manager? instance;

    public DressClass2Data? dressClass2Data;
    public DressData? dressData;
    public SceneObject? btnTemplate;
    public Transform? Content;
    /// <summary>
    /// Error means nothing has been announced yet, so the first real category differs and builds
    /// the list; DressUpGameController reads it the same way before choosing a default.
    /// </summary>
    public DressType dressType = DressType.Error;
    public bool Horizontal;
    public bool Vertical = true;
    public BasicGridAdapter? gridAdapter;
    public bool isShow;

    private ViewItemDisplay? _view;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this manager, so a newer one's registration
        // survives.
        if (instance == this) instance = null;
    }

    private ViewItemDisplay? View => _view.IsAlive() ? _view : _view = Object.GetComponent<ViewItemDisplay>();

    public override void OnBusEvent(DressUpEvent e)
    {
        if (e.EventName != DressUpEvent.ChangeTypeName) return;
        // Runs before the category check so that choosing the same category again reopens a list
        // that was hidden.
        Show();
        if (e.dressType == dressType) return;
        dressType = e.dressType;
        Display(dressType);
    }

    public void Display(DressType type)
    {
        if (dressClass2Data is null)
        {
            Log.Error("data is null!");
            return;
        }
        var items = new List<DressDataItem>();
        var entry = dressClass2Data.dataList.FirstOrDefault(c => c is not null && c.type == type);
        // Ids the catalogue lacks are dropped and the rest keep their order: 3, 9, 4 without a 9
        // gives 3, 4. An unknown category yields an empty list, which still empties the grid.
        if (entry is not null && dressData is not null)
            foreach (var id in entry.dressItems)
                if (dressData.GetItemWithId(type, id) is { } item) items.Add(item);
        if (gridAdapter.IsAlive()) gridAdapter!.SetItems(items);
        ShowAllItem();
    }

    /// <summary>Shows every item: from the last back to the first.</summary>
    public void ShowAllItem()
    {
        ToBottom();
        Invoke(nameof(ToTopShow), SweepDelay);
    }

    public void ToBottom()
    {
        // An empty grid asks for index -1, which the adapter turns into position 0.
        if (gridAdapter.IsAlive()) gridAdapter!.ScrollTo(gridAdapter.GetItemsCount() - 1);
    }

    public void ToTopShow()
    {
        if (gridAdapter.IsAlive()) gridAdapter!.SmoothScrollTo(0, SweepTime, replace: true);
    }

    public void Show()
    {
        if (isShow) return;
        isShow = true;
        View?.Show();
    }

    public void Hide()
    {
        if (!isShow) return;
        isShow = false;
        View?.Hide();
    }

    public void TestShowAllItem()
    {
        ToBottom();
        Invoke(nameof(TestToTopShow), SweepDelay);
    }

    public void TestToTopShow()
    {
        if (gridAdapter.IsAlive()) gridAdapter!.SmoothScrollTo(0, TestSweepTime, replace: true);
    }

    public void Fun1() => Display(DressType.Other1);

    public void Fun2() => Display(DressType.Other2);
}
