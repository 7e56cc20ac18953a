namespace Sprinkle.Game;

/// <summary>
/// What both more-games pages share: the tiles in load order, loaded one at a time so a long grid fills
/// progressively, and the "new" marks. Each filling starts a new generation, so the loads of an earlier one stop
/// chaining.
/// </summary>
public abstract class RecommendedGameListBase : Behaviour
{
    public RecommendedGameDisplayItem?[] topViewItems = Array.Empty<RecommendedGameDisplayItem?>();
    public SceneObject? itemTemplate;
    public RectTransform? subViewContent;
    public RectTransform? ScrollViewContent;
    public SceneObject? markNew;
    public bool isInit;
    public List<RecommendedGameDisplayItem> displayItemList = new();
    public int imageIndex;
    public int chuShiHuaXuHao;

    public void ShowNextImage()
    {
        if (imageIndex >= displayItemList.Count) return;
        var generation = chuShiHuaXuHao;
        displayItemList[imageIndex].ShowImageWithAnim(() =>
        {
            if (generation != chuShiHuaXuHao) return;
            imageIndex++;
            ShowNextImage();
        });
    }

    protected void StartLoading()
    {
        chuShiHuaXuHao++;
        imageIndex = 0;
        ShowNextImage();
    }

    protected void ClearGrid()
    {
        if (!subViewContent.IsAlive()) return;
        foreach (var child in subViewContent!.Object.Children.ToList()) child.DestroyImmediate();
    }

    protected RecommendedGameDisplayItem? MakeGridTile()
    {
        if (!itemTemplate.IsAlive() || !subViewContent.IsAlive()) return null;
        return SceneObjectTools.CreateEntity(itemTemplate!, subViewContent).GetComponentInChildren<RecommendedGameDisplayItem>(true);
    }

    /// <summary>Copies of the new mark under the icons of up to <paramref name="count"/> random tiles.</summary>
    protected void MarkNew(IReadOnlyList<RecommendedGameDisplayItem> tiles, int count)
    {
        if (!markNew.IsAlive() || tiles.Count == 0) return;
        foreach (var tile in ArrayTools.GetRandomItem(tiles.ToArray(), count))
        {
            if (!tile.imagePack.IsAlive()) continue;
            var mark = SceneObjectTools.CreateEntity(markNew!, tile.imagePack!.Transform);
            // At the icon's upper right corner, where a "new" tag belongs.
            var size = ((RectTransform)tile.imagePack.Transform).Size;
            mark.Transform.LocalPosition = new System.Numerics.Vector3(size.X * 0.5f - 20f, size.Y * 0.5f - 10f, 0f);
        }
    }

    protected static void SetHeight(RectTransform? rect, float height)
    {
        if (!rect.IsAlive()) return;
        rect!.SizeDelta = rect.SizeDelta with { Y = height };
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
