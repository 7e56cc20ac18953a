using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Where the stickers of the photo stage land: a sticker let go over the board stays there, on top of the
/// stage; one let go anywhere else (back over its list) is put away.
/// </summary>
public class StickerBoard : Behaviour
{
    public const string StickSound = "换装小件";
    public string groupId = "";
    public int placed;

    // Copies left over from an earlier visit of the stage are gone with their scene; drop their entries.
    protected override void OnStart() => ScrollViewDragItem.ClearGroup(groupId);

    /// <summary>A sticker left its list: it belongs to this board's group from now on.</summary>
    public void PickUp(SceneObject? sticker)
    {
        if (sticker.IsAlive() && sticker!.GetComponent<ScrollViewDragItem>() is { } item) item.groupId = groupId;
    }

    public void Drop(SceneObject? sticker)
    {
        if (!sticker.IsAlive()) return;
        if (!Covers(sticker!.Transform.Position))
        {
            sticker.Destroy();
            return;
        }
        sticker.SetParent(Object, worldPositionStays: true);
        // A placed sticker is part of the picture and no longer takes taps meant for the stage.
        if (sticker.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        placed++;
        MyPlaySound.Play(StickSound);
        ParticleManager.SmallSuccess(sticker.Transform);
    }

    public bool Covers(System.Numerics.Vector3 world)
        => Transform is RectTransform rect && rect.WorldToLocalPlane(world, out var local) && rect.Rect.Contains(local.X, local.Y);
}
