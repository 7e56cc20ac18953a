using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Keeps what hangs under a turning knob upright (after every update) and shows or hides the stirring stick.</summary>
[LevelWired]
public class BlenderAnim : Behaviour
{
    public Transform? UnRotateSlot;
    [Optional]
    public ViewItemDisplay? jiaoBanBangView;

    protected override void OnLateUpdate()
    {
        if (UnRotateSlot.IsAlive()) UnRotateSlot.Rotation = Quaternion.Identity;
    }

    public void Show()
    {
        if (jiaoBanBangView.IsAlive()) jiaoBanBangView.Show();
    }

    public void Hide()
    {
        if (jiaoBanBangView.IsAlive()) jiaoBanBangView.Hide();
    }
}
