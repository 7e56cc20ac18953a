using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Shows its panel while the settings store cannot keep progress on disk (a folder that cannot be written,
/// a file that cannot be read, a disk that is full), so a parent learns why the outfit will not be there
/// next time. The panel hides again once saving works.
/// </summary>
public class SaveProblemNotice : Behaviour
{
    public SceneObject? panel;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (!panel.IsAlive()) return;
        var show = Host.Settings.SaveProblem is not null;
        if (panel.ActiveSelf != show) panel.SetActive(show);
    }
}
