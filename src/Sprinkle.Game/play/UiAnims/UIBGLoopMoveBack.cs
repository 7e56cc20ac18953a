/*
 * Runs a belt as a self-renewing chain: Play lays a tile and starts a slide, and each slide's
 * completion lays another and starts the next. Sibling order serves as the queue of tiles, newest
 * first, while a running count gives each tile its position. OnStart must have counted the tiles
 * already in the slot before Play is called.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// An endless conveyor belt: the belt slides one tile width at a steady speed, and each time a tile is laid
/// ahead of it, new ones until six exist, then the oldest one taken from the back.
/// </summary>
public class UIBGLoopMoveBack : Behaviour
{
    public const int MaxNewTiles = 6;

    public RectTransform? chuanSongDaiSlot;
    public Transform? chuanSongDaiDiZuoSlot;
    public SceneObject? chuanSongDaiDiZuoItemTemplate;
    public List<SceneObject> chuanSongDaiDiZuoList = new();
    public int diZuoXOffset = -1370;
    public int diZuoItemCount;
    public float speed = 400f;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (!chuanSongDaiDiZuoSlot.IsAlive()) return;
        diZuoItemCount = chuanSongDaiDiZuoSlot!.Object.ChildCount;
        chuanSongDaiDiZuoList.AddRange(chuanSongDaiDiZuoSlot.Object.Children);
    }

    public void Play()
    {
        // With the defaults, 1370 / 400 gives 3.425 s; the loop reuses this time, so a later speed
        // change waits for another Play.
        var t = MathF.Abs(diZuoXOffset) / speed;
        AddDiZuo();
        ChuanSongDaiMove(t);
    }

    public void Finish() => finEvent.Invoke();

    public void AddDiZuo()
    {
        if (!chuanSongDaiDiZuoSlot.IsAlive()) return;
        var existed = diZuoItemCount;
        diZuoItemCount++;
        var parent = chuanSongDaiDiZuoSlot!.Object;
        SceneObject? tile;
        if (existed < MaxNewTiles && chuanSongDaiDiZuoItemTemplate.IsAlive())
        {
            tile = SceneObjectTools.CreateEntity(chuanSongDaiDiZuoItemTemplate!, chuanSongDaiDiZuoSlot);
            tile.SetActive(true);
            chuanSongDaiDiZuoList.Add(tile);
        }
        else
        {
            // The last sibling has waited longest, because each laid tile goes to the front.
            tile = parent.ChildCount > 0 ? parent.GetChild(parent.ChildCount - 1) : null;
        }
        if (tile is null) return;
        // Recycling raises the count too, so positions keep advancing: the third tile sits at
        // -4110.
        if (tile.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(diZuoXOffset * diZuoItemCount, 0f);
        tile.SetAsFirstSibling();
    }

    public void ChuanSongDaiMove(float t)
    {
        var tween = MyUGUI.AnchorMoveTo(chuanSongDaiSlot, new Vector2(-diZuoXOffset, 0f), t);
        tween?.OnComplete(() =>
        {
            AddDiZuo();
            ChuanSongDaiMove(t);
        });
    }
}
