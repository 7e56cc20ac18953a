using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// PaoPaoItem (泡泡, bubble; see docs/glossary.md).
/// A bubble that pops in with a boing when a carried item asks it to.
/// </summary>
public class PaoPaoItem : Behaviour
{
    public const string PopSound = "doudou";

    public void AnimPlay()
    {
        Object.GetOrAddComponent<ViewItemDisplay>().Show();
        MyPlaySound.Play(PopSound);
    }

    public void AnimStop()
    {
    }
}
