using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The category list: fills its grid from the category data and sweeps through it.</summary>
public class DressClass1Manager : Behaviour
{
    public const float InitDelay = 0.1f;
    public const float SweepDelay = 0.1f;
    public const float SweepTime = 1f;

    public DressClass1Data? dressClass1Data;
    public SceneObject? btnTemplate;
    public List1GridAdapter? gridAdapter;

    protected override void OnStart() => Invoke(nameof(DisplayInit), InitDelay);

    public void DisplayInit()
    {
        if (dressClass1Data is null)
        {
            Log.Error("data is null!");
            return;
        }
        if (!gridAdapter.IsAlive()) return;
        gridAdapter!.SetItems(dressClass1Data.dataList);
        gridAdapter.ScrollTo(gridAdapter.GetItemsCount() - 1);
    }

    /// <summary>Shows every category: from the last back to the first.</summary>
    public void ShowAllItem()
    {
        ToBottomShow();
        Invoke(nameof(ToTopShow), SweepDelay);
    }

    public void ToBottomShow()
    {
        if (gridAdapter.IsAlive()) gridAdapter!.ScrollTo(gridAdapter.GetItemsCount() - 1);
    }

    // A sweep already under way runs on.
    public void ToTopShow()
    {
        if (gridAdapter.IsAlive()) gridAdapter!.SmoothScrollTo(0, SweepTime, replace: false);
    }

    /// <summary>A button for one category, copied from the template under this list.</summary>
    public void AddBtn(DressClass1 item)
    {
        if (!btnTemplate.IsAlive()) return;
        var copy = Host.Templates.Clone(btnTemplate!, Object);
        copy.SetActive(true);
        copy.GetOrAddComponent<Class1Btn>().SetData(item);
    }

    public void SelectDefaultType()
    {
        if (dressClass1Data is null || dressClass1Data.GetDataCount() < 1 || !gridAdapter.IsAlive()) return;
        gridAdapter!.ClickDefaultBtn();
    }
}
