namespace Sprinkle.Engine.Core;

/// <summary>A component with an enabled flag: disabled behaviours get no updates and no pointer events.</summary>
public abstract class Behaviour : Component
{
    [Setting] private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Destroyed && IsAttached) Object.Host.Lifecycle.Refresh(this);
        }
    }

    internal bool IsAttached => ObjectOrNull is not null;

    internal override bool SelfEnabled => _enabled;
}
