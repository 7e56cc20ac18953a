/*
 * Stores one hint as a kind plus the scene objects it needs, and Play turns that into a shake of
 * the object or a call on the shared Guide. Only the fields that match guideType are read.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The hint a step keeps so it can show it again after a spell without play.</summary>
[Serializable]
public class GuideInfo
{
    public GuideType guideType;
    public Component? shakeTran;
    public Transform? clickTran;
    public Transform? arrowTran;
    public Transform? dragItemTran;
    public Transform? dragTargetTran;

    public bool isNull => guideType == GuideType.Null;

    public void Play()
    {
        switch (guideType)
        {
            case GuideType.Shake:
                if (shakeTran.IsAlive()) MyUGUI.PunchRotation(shakeTran!.Transform);
                break;
            case GuideType.Click:
                if (clickTran.IsAlive()) Guide.Instance?.CreateAt(clickTran!);
                break;
            case GuideType.Arrow:
                if (arrowTran.IsAlive()) Guide.Instance?.CreateArrowAt(arrowTran!);
                break;
            case GuideType.Drag:
                // Both ends must be alive, since the hint runs from one to the other; otherwise
                // nothing is shown.
                if (dragItemTran.IsAlive() && dragTargetTran.IsAlive()) Guide.Instance?.CreateAt(dragItemTran!, dragTargetTran!);
                break;
        }
    }
}
