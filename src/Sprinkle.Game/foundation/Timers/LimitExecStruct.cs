/*
 * Records when a key last passed LimitExec, which updates it in place.
 */
namespace Sprinkle.Game;

public sealed class LimitExecStruct
{
    public string key = "";
    public float lastExecTime;
}
