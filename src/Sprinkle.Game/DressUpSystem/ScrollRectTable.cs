/*
 * Keeps currentIndex as the page in view and slides content until that page's offset is cancelled.
 * The arrow buttons and ScrollRectTableItem both call MoveRight or MoveLeft, which change the
 * index within its limits, then run MoveTo for the slide, dots and extra view, and ChangeIndex for
 * the message and arrows. Init is a separate set-up step that collects the pages, places them and
 * builds the dots; OnStart does not call it and works with what items already holds.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A paged table: one screen-wide page after another, turned by arrows or by swiping a page sideways,
/// with page dots and an optional extra view shown on chosen pages.</summary>
public sealed class ScrollRectTable : Behaviour
{
    public const float MoveDuration = 0.5f;

    public Transform? content;
    public ScrollRectTableItem[] items = Array.Empty<ScrollRectTableItem>();
    public int currentIndex;
    public Vector3 origionPos;
    public Transform? indexMarkParent;
    public Image[] indexImgs = Array.Empty<Image>();
    public SceneObject? indexTemplate;
    public Sprite? lightImg;
    public Sprite? darkImg;
    public bool canDragMove = true;
    public bool lockFirstPage;
    public ViewItemDisplay? zhuoZiView;
    public List<int> showZhuoZiIndexs = new();
    public MyMessage changeIndexMsg = new();
    public Button? leftBtn;
    public Button? rightBtn;

    /// <summary>
    /// The lowest page MoveRight may reach. OnStart still opens page 0, so a locked first page can
    /// be left but not returned to.
    /// </summary>
    private int Floor => lockFirstPage ? 1 : 0;

    protected override void OnStart()
    {
        origionPos = Transform.Position;
        currentIndex = 0;
        MoveTo();
        // The names follow the content, not the page: it moves right to reveal the previous page,
        // so the left button calls MoveRight.
        if (leftBtn.IsAlive()) leftBtn!.OnClick.AddListener(MoveRight);
        if (rightBtn.IsAlive()) rightBtn!.OnClick.AddListener(MoveLeft);
        ChangeIndex();
    }

    /// <summary>Previous page.</summary>
    public void MoveRight()
    {
        if (currentIndex <= Floor) return;
        currentIndex--;
        MoveTo();
        ChangeIndex();
    }

    /// <summary>Next page.</summary>
    public void MoveLeft()
    {
        if (currentIndex >= items.Length - 1) return;
        currentIndex++;
        MoveTo();
        ChangeIndex();
    }

    public void MoveTo()
    {
        // With no indexes listed, the extra view is left as it is, neither shown nor hidden.
        if (zhuoZiView.IsAlive() && showZhuoZiIndexs.Count > 0)
        {
            if (showZhuoZiIndexs.Contains(currentIndex)) { if (!zhuoZiView!.isShowing) zhuoZiView.Show(); }
            else if (zhuoZiView!.isShowing) zhuoZiView.Hide();
        }
        if (content.IsAlive() && currentIndex >= 0 && currentIndex < items.Length && items[currentIndex].IsAlive())
        {
            // Ends a slide still running, so that two quick turns do not leave two tweens pulling
            // at the same X.
            Tween.KillAll(content!);
            // With pages at local X 0, 1000 and 2000, index 2 sends the content to -2000.
            content!.LocalMoveX(-items[currentIndex].Transform.LocalPosition.X, MoveDuration);
        }
        IndexUpdate();
    }

    public void ChangeIndex()
    {
        changeIndexMsg?.SendMessage();
        // The message goes out in any case, but the fading needs both arrows; with one missing,
        // neither is touched.
        if (!leftBtn.IsAlive() || !rightBtn.IsAlive()) return;
        MyUGUI.Fade(leftBtn!.Object, currentIndex == 0 ? 0f : 1f, 0f);
        // With three pages the right arrow shows on 0 and 1 and fades out on 2.
        MyUGUI.Fade(rightBtn!.Object, currentIndex < items.Length - 1 ? 1f : 0f, 0f);
    }

    public void IndexUpdate()
    {
        for (var i = 0; i < indexImgs.Length; i++)
            if (indexImgs[i].IsAlive()) indexImgs[i].Sprite = i == currentIndex ? lightImg : darkImg;
    }

    /// <summary>Scene set-up: finds and places the pages and builds one dot per page.</summary>
    public void Init()
    {
        // Only pages active in the hierarchy are collected, and the order in which they are found
        // becomes the page order.
        var found = new List<ScrollRectTableItem>();
        if (content.IsAlive())
            foreach (var o in content!.Object.GetDescendants())
                if (o.ActiveInHierarchy && o.GetComponent<ScrollRectTableItem>() is { } item) found.Add(item);
        items = found.ToArray();
        // Measured in the canvas's reference units, not screen pixels; a width of 1000 puts the
        // pages at 0, 1000 and 2000.
        var pageWidth = Canvas.ReferenceResolution.X;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(i * pageWidth, 0f);
        // Dots are rebuilt only when their count differs from the pages, so running Init again
        // keeps a matching set.
        if (items.Length > 0 && indexMarkParent.IsAlive() && indexImgs.Length != items.Length)
            BuildDots();
        IndexUpdate();
    }

    private void BuildDots()
    {
        foreach (var child in indexMarkParent!.Object.Children.ToArray()) child.DestroyImmediate();
        var holder = indexMarkParent as RectTransform;
        // The caller has ruled out zero pages, so the division holds: five pages in a holder 200
        // wide get 40 each.
        var size = holder is null ? Vector2.Zero : new Vector2(holder.Width / items.Length, holder.Height);
        var dots = new List<Image>();
        if (indexTemplate is not null)
            for (var i = 0; i < items.Length; i++)
            {
                var dot = SceneObjectTools.CreateEntity(indexTemplate, indexMarkParent);
                if (dot.Transform is RectTransform rt) rt.SizeDelta = size;
                // A dot without an Image is left out of the array, which makes the counts differ
                // and the next Init rebuild.
                if (dot.GetComponentInChildren<Image>(true) is { } img) dots.Add(img);
            }
        indexImgs = dots.ToArray();
    }
}
