/*
 * Plays through carrying items from source piles to destination piles with a hand that follows the
 * pointer. The Rig builds the piles, the hand and the checker, and counts the full and finish
 * events. Tests drive it with Press, MoveTo and Release, then read pile counts, the hand's state
 * and picture alphas. Press has to come before the first MoveTo, because it records the point from
 * which the pointer path starts.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Carry;

public class PileTests
{
    private static readonly Vector2 HandHome = new(-700, -300);
    private static readonly Vector2 SourceAt = new(-300, 200);
    private static readonly Vector2 EmptyAt = new(-300, -200);
    private static readonly Vector2 Dest1At = new(300, 200);
    private static readonly Vector2 Dest2At = new(500, -200);

    /// <summary>A source pile of four pictures, an empty source, two destinations of one item each, a hand.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly Guide Guide;
        public readonly ItemInventory Source;
        public readonly ItemInventory Empty;
        public readonly ItemInventory Dest1;
        public readonly ItemInventory Dest2;
        public readonly ItemCarry2 Carry;
        public readonly ItemCarryHand HandView;
        public readonly ItemDrag2InventoryType2 Check;
        public readonly Transform[] Pictures;
        public int Full1;
        public int Finished;
        /// <summary>
        /// Last pointer position in UI coordinates. Press sets it from the hand and MoveTo advances
        /// it; Release leaves it alone, as the next Press overwrites it.
        /// </summary>
        private Vector2 _at;

        public Rig(int sourceCount = 3)
        {
            Source = Pile("Source", SourceAt, sourceCount, 10);
            Pictures = new Transform[4];
            for (var i = 0; i < 4; i++) Pictures[i] = S.Node("Pic" + i, Vector2.Zero, new Vector2(10, 10), Source.Object).Transform;
            Source.displayArray = Pictures;
            Empty = Pile("Empty", EmptyAt, 0, 10);
            Dest1 = Pile("Dest1", Dest1At, 0, 1);
            Dest2 = Pile("Dest2", Dest2At, 0, 1);
            Dest1.fullEvent.AddListener(() => Full1++);

            var hand = S.Node("Hand", HandHome, new Vector2(100, 100));
            HandView = hand.AddComponent<ItemCarryHand>();
            HandView.DisplayGoods = S.Node("Goods", Vector2.Zero, new Vector2(50, 50), hand).Transform;
            Check = S.Node("Check", Vector2.Zero, Vector2.One, image: false).AddComponent<ItemDrag2InventoryType2>();
            Check.StartInvs = [Source.Transform, Empty.Transform];
            Check.EndInvs = [Dest1.Transform, Dest2.Transform];
            Check.Hand = hand.Transform;
            // Hand and both pile lists are set before this call, and ItemCarry2 is fetched from
            // the hand after it, since the rig does not add that component itself.
            Check.EditorInit();
            Check.finEvent.AddListener(() => Finished++);
            Carry = hand.GetComponent<ItemCarry2>()!;
            Guide = GuideBuilder.Build(S.Canvas);
            S.Host.Step();
        }

        private ItemInventory Pile(string name, Vector2 at, int count, int max)
        {
            var pile = S.Node(name, at, new Vector2(150, 150)).AddComponent<ItemInventory>();
            pile.itemCount = count;
            pile.itemCountMax = max;
            return pile;
        }

        public void Press()
        {
            S.Pointer.DownOn(Carry.Object);
            _at = PlayScene.Ui(Carry.Object);
            S.Host.Step(2);
        }

        /// <summary>
        /// Walks the pointer in six equal parts instead of one jump, so the hand passes through the
        /// points between. Seven frames follow the six moves, and the extra wait leaves time for a
        /// pick-up, drop or fade to finish.
        /// </summary>
        public void MoveTo(Vector2 p, float wait = 0.5f)
        {
            var from = _at;
            for (var i = 1; i <= 6; i++) S.Pointer.MoveToUi(Vector2.Lerp(from, p, i / 6f));
            _at = p;
            S.Host.Step(7);
            S.StepSeconds(wait);
        }

        public void Release()
        {
            S.Pointer.Up();
            S.Host.Step(2);
        }

        public float Alpha(Transform t) => t.Object.GetComponent<CanvasGroup>()!.Alpha;

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// Ten items over four pictures make 2.5 items per picture. A count of 3 gives 3 / 2.5 = 1.2,
    /// so the first picture is full and the second stands at 0.2. A count of 12 gives 4.8, and the
    /// alphas still stop at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 0.2f, 0f, 0f)]
    [InlineData(0, 0f, 0f, 0f, 0f)]
    [InlineData(5, 1f, 1f, 0f, 0f)]
    [InlineData(10, 1f, 1f, 1f, 1f)]
    [InlineData(12, 1f, 1f, 1f, 1f)]
    public void PicturesFillInOneAfterAnotherWithTheCount(int count, float a0, float a1, float a2, float a3)
    {
        using var r = new Rig(count);
        float[] expected = [a0, a1, a2, a3];
        for (var i = 0; i < 4; i++) Assert.Equal(expected[i], r.Alpha(r.Pictures[i]), 3);
    }

    [Fact]
    public void CarryingFillsBothDestinationsAndReportsOnceTheyAreFull()
    {
        using var r = new Rig();
        r.Press();
        Assert.True(r.Carry.isActive);
        r.MoveTo(SourceAt);
        Assert.Equal(2, r.Source.itemCount);
        Assert.True(r.Carry.isHaveGoods);
        Assert.Equal(1f, r.Alpha(r.HandView.DisplayGoods!), 3);
        Assert.Equal(1, r.S.Plays("shua"));

        r.MoveTo(Dest1At);
        Assert.Equal(1, r.Dest1.itemCount);
        Assert.Equal(1, r.Full1);
        Assert.Equal(0, r.Finished);
        Assert.Equal(0f, r.Alpha(r.HandView.DisplayGoods!), 3);

        // The hand was emptied at Dest1, so passing over Dest2 must leave that pile at zero.
        r.MoveTo(Dest2At);
        Assert.Equal(0, r.Dest2.itemCount);
        r.MoveTo(SourceAt);
        // Dest1 holds its maximum of one, so the hand keeps the second item and can still deliver
        // it to Dest2.
        r.MoveTo(Dest1At);
        Assert.Equal(1, r.Dest1.itemCount);
        Assert.True(r.Carry.isHaveGoods, "a full pile refuses the drop");
        r.MoveTo(Dest2At);
        Assert.Equal(1, r.Dest2.itemCount);
        Assert.Equal(1, r.Finished);
        Assert.Equal(1, r.S.Plays(MyPlaySound.NameOf(SoundName.SmallSuccess)));
        // Three items at the start less two delivered; the refused drop must not cost the source
        // another one.
        Assert.Equal(1, r.Source.itemCount);
    }

    [Fact]
    public void LiftingTheFingerReturnsAHeldItemOnce()
    {
        using var r = new Rig();
        r.Press();
        r.MoveTo(SourceAt);
        Assert.Equal(2, r.Source.itemCount);
        r.Release();
        Assert.Equal(3, r.Source.itemCount);
        Assert.False(r.Carry.isActive);
        // Rest is local zero in the parent's space, not the HandHome value the node was created
        // with.
        Assert.Equal(Vector3.Zero, r.Carry.Object.Transform.LocalPosition);

        // This press and release happens with nothing held, so a second return would show up as a
        // count of 4.
        r.Press();
        r.Release();
        Assert.Equal(3, r.Source.itemCount);
        Assert.Equal(0, r.Dest1.itemCount + r.Dest2.itemCount);
    }

    [Fact]
    public void TakingTheLastItemFadesThePileOutAndTakesItOffTheArrow()
    {
        using var r = new Rig(sourceCount: 1);
        r.Press();
        Assert.True(r.Guide.arrow!.Object.ActiveSelf);
        // The short wait catches the picture in mid-fade. One item of ten starts it at 1 / 2.5 =
        // 0.4, and it has to reach 0 gradually.
        r.MoveTo(SourceAt, wait: 0.125f);
        Assert.InRange(r.Alpha(r.Pictures[0]), 0.01f, 0.99f);
        r.S.StepSeconds(0.5f);
        Assert.Equal(0f, r.Alpha(r.Pictures[0]), 3);

        r.MoveTo(Dest1At);
        r.Guide.End();
        // Both sources now hold zero items, so asking for the guide again must not bring up the
        // arrow.
        r.Carry.GuideFullInv();
        Assert.False(r.Guide.arrow.Object.ActiveSelf, "no source has an item left");
    }

    [Fact]
    public void AnEmptyHandDropsNothingIntoADestination()
    {
        using var r = new Rig();
        r.Press();
        r.MoveTo(EmptyAt);
        // Reaching a source advances the step to 2 even when there was nothing to take, and the
        // visit to Dest1 below sets it back to 1 without a drop.
        Assert.Equal(2, r.Carry.currentStep);
        Assert.False(r.Carry.isHaveGoods);
        r.MoveTo(Dest1At);
        Assert.Equal(0, r.Dest1.itemCount);
        Assert.Equal(0, r.Full1);
        Assert.Equal(1, r.Carry.currentStep);
    }
}
