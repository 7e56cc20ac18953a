using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An authoring-only helper object: switched off in play unless told to stay.</summary>
public class MyEditorScriptCtrl : Behaviour
{
    public bool isPlayOnEditor = true;
    public GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (isPlayOnEditor) Object.SetActive(false);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
