using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One visit of the id-based studio: the category list sweeps to show what there is, the first category is
/// chosen when the child has not chosen one, and the next-step button comes up.
/// </summary>
public class DressUpGameController : Behaviour
{
    public const float PlayDelay = 1f;
    public const float DefaultDelay = 2f;

    public DressClass1Manager? dressClass1Manager;
    public Class1Btn? class1Btn;
    public DressClass2Manager? dressClass2Manager;
    public ModelScaleController? modelScaleController;
    public Button? BGSpaceBtn;
    public ViewItemDisplay? nextStepBtn;

    protected override void OnStart()
    {
        if (!dressClass1Manager.IsAlive()) dressClass1Manager = Object.GetComponentInChildren<DressClass1Manager>(true);
        if (!dressClass2Manager.IsAlive()) dressClass2Manager = Object.GetComponentInChildren<DressClass2Manager>(true);
        if (!modelScaleController.IsAlive()) modelScaleController = Object.GetComponentInChildren<ModelScaleController>(true);
        if (BGSpaceBtn.IsAlive()) BGSpaceBtn!.OnClick.AddListener(HideItems);
    }

    private void HideItems() => dressClass2Manager?.Hide();

    public void Play()
    {
        var next = dressClass1Manager.IsAlive() ? nameof(ShowAllClass1) : nameof(ShowDefaultClass2_2);
        Invoke(next, PlayDelay);
    }

    private bool HasCategory => dressClass2Manager.IsAlive() && dressClass2Manager!.dressType != DressType.Error;

    public void ShowAllClass1()
    {
        if (HasCategory)
        {
            // The child chose before the sweep: no sweep and no default, but the way on must still come.
            ShowNext();
            return;
        }
        dressClass1Manager?.ShowAllItem();
        Invoke(nameof(ShowDefaultClass2), DefaultDelay);
    }

    public void ShowDefaultClass2()
    {
        if (!HasCategory) dressClass1Manager?.SelectDefaultType();
        ShowNext();
    }

    public void ShowDefaultClass2_2()
    {
        if (!HasCategory && class1Btn.IsAlive()) class1Btn!.BtnClick();
        ShowNext();
    }

    private void ShowNext()
    {
        if (nextStepBtn.IsAlive()) nextStepBtn!.Show();
    }
}
