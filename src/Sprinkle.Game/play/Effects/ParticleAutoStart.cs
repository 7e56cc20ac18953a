using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Plays its particles when started and keeps every renderer below at the order of the canvas it lives in.</summary>
public class ParticleAutoStart : Behaviour
{
    public bool layerInherit;
    public Canvas? canvasParent;
    public int layerIndex = -1;

    protected override void OnStart()
    {
        Object.GetComponent<ParticleSystem>()?.Play();
        if (layerInherit) UpdateLayerIndex();
    }

    protected override void OnUpdate() => UpdateLayerIndex();

    public void UpdateLayerIndex()
    {
        canvasParent = Canvas.FindNearest(Object.Parent);
        if (canvasParent is not null) SetLayerIndex(canvasParent.RenderOrder);
    }

    public void SetLayerIndex(int order)
    {
        if (order == layerIndex) return;
        layerIndex = order;
        ParticleTools.setRenderSortingLayerByActor(Object, order, true);
    }
}
