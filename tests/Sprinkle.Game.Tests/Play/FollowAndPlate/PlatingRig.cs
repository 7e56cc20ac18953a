/*
 * Builds and drives the scene for the plating tests. The constructor makes the parents and the
 * game object, then adds items, targets, finisher and game inside one build scope. It steps one
 * frame but leaves Play to the test, since some cases need the state before it. Place then works
 * the scene's pointer, and disposing the rig disposes the scene.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.FollowAndPlate;

/// <summary>
/// A plating game with two items at canvas x -600 and -300 (each a sequencer whose one step follows the finger
/// after a press and works hit targets) and two targets at x 300 and 600.
/// </summary>
internal sealed class PlatingRig : IDisposable
{
    public readonly PlayScene S = new();
    public readonly CountingPlatingGame Game;
    public readonly StepFinish Finisher;
    public readonly SceneObject ItemParent;
    public readonly SceneObject TargetParent;
    public readonly List<SceneObject> Items = new();
    public readonly List<ItemFinish> Targets = new();
    /// <summary>
    /// Holds the scene time of each finish, so its length is also the number of finishes.
    /// </summary>
    public readonly List<float> Finishes = new();

    /// <summary>
    /// The callback runs last in the build scope, when the parents are assigned but no frame has
    /// been stepped, so it can change settings and add children under them.
    /// </summary>
    public PlatingRig(Action<CountingPlatingGame>? set = null)
    {
        ItemParent = S.Node("Items", Vector2.Zero, new Vector2(1800, 1000), image: false);
        TargetParent = S.Node("Targets", Vector2.Zero, new Vector2(1800, 1000), image: false);
        var gameObj = S.Node("Game", Vector2.Zero, new Vector2(10, 10), image: false);
        using (S.Host.BeginBuild())
        {
            for (var i = 0; i < 2; i++)
            {
                var item = S.Node("item" + i, new Vector2(-600 + 300 * i, -200), new Vector2(150, 150), ItemParent);
                var seq = item.AddComponent<UIInteractiveManager>();
                // Without this the sequencer could start by itself, and an item would answer
                // touches before the game is played.
                seq.AutoPlayFirst = false;
                seq.ShakeWhenDisable2 = false;
                item.AddComponent<AnimCounter>();
                var step = SceneObject.CreateUi("step", item).AddComponent<FollowMouse>();
                // The step sits on a child object, so it has to be told that the item is what it
                // moves.
                step.InteractiveItem = item;
                step.followStartType = FollowStartType.ClickStart;
                step.isTriggerCheck = true;
                step.isShowGuide = false;
                Items.Add(item);

                var target = S.Node("target" + i, new Vector2(300 + 300 * i, 200), new Vector2(200, 200), TargetParent);
                target.AddComponent<BoxCollider2D>();
                Targets.Add(target.AddComponent<ItemFinish>());
            }
            Finisher = gameObj.AddComponent<StepFinish>();
            Game = gameObj.AddComponent<CountingPlatingGame>();
            Game.DragItemParent = ItemParent.Transform;
            Game.TargetParent = TargetParent.Transform;
            set?.Invoke(Game);
        }
        Finisher.finishEvent.AddListener(() => Finishes.Add(S.Now));
        S.Host.Step();
    }

    /// <summary>Presses an item, drags it onto a target and lets go.</summary>
    public void Place(int item, int target)
    {
        S.Pointer.DownOn(Items[item]);
        S.Host.Step(2);
        // Repeats the constructor's formula for target positions, so index 1 gives (600, 200);
        // change both together. The frames that follow let the item arrive before the finger
        // lifts.
        S.Pointer.DragToUi(new Vector2(300 + 300 * target, 200), 8);
        S.Host.Step(10);
        S.Pointer.Up();
        S.Host.Step(2);
    }

    public void Dispose() => S.Dispose();
}
