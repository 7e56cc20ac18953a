using System.Text;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class PuzzleCtrl
{
    /// <summary>Ends any edit, then stores every standing piece of the work area, in child order.</summary>
    public void Save()
    {
        OperateEnd();
        if (string.IsNullOrEmpty(saveKey) || !factoryArea.IsAlive()) return;
        var text = new StringBuilder();
        foreach (var child in factoryArea!.Object.Children)
        {
            // Effects of thrown pieces share the area; a piece being thrown away is gone from the board already.
            if (!child.ActiveSelf || child.GetComponent<PuzzleItem>() is not { isDeleted: false } piece) continue;
            try
            {
                text.Append(piece.Save()).Append('|');
            }
            catch (Exception e)
            {
                Log.Error("Puzzle: a piece could not be saved: " + e.Message);
            }
        }
        Prefs.SetString(SaveKey, text.ToString());
    }

    /// <summary>Rebuilds the saved board; false when there is none. A broken record ends the loading there.</summary>
    public bool Load()
    {
        if (string.IsNullOrEmpty(saveKey)) return false;
        var text = Prefs.GetString(SaveKey);
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var part in text.Split('|'))
        {
            if (part.Length == 0) continue;
            PuzzleItem piece;
            try
            {
                piece = PuzzleItem.Load(part, factoryArea);
            }
            catch (Exception e)
            {
                Log.Error("Puzzle: the saved board stops at a broken piece: " + e.Message);
                break;
            }
            if (!PuzzleItemEditor) MakePlain(piece);
        }
        return true;
    }

    private static void MakePlain(PuzzleItem piece)
    {
        var o = piece.Object;
        o.RemoveComponent<Collider2D>();
        o.RemoveComponent<TriggerActivation>();
        o.RemoveComponent(piece);
    }
}
