using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Destroys its own object a while after it starts.</summary>
public class DestroyByTime : Behaviour
{
    public float time = 1.5f;

    protected override void OnStart() => Invoke(nameof(DestorySelf), time);

    public void DestorySelf() => Object.Destroy();
}
