/*
 * Runs the level map from its opening to the jump into a level. OnStart resets timers and time
 * scale, gives each button and mark its list index as name, and parks the player mark at the last
 * level. Taps on either list end in LevelBtnClick, which checks the index, locks the screen and
 * starts the zoom, effect and walk. It then stores the choice and schedules ToLevel, which loads
 * the scene named in levelName. Buttons and marks are matched by position, so both lists must keep
 * the same level order.
 */
using System.Globalization;
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The level map: which levels may be opened, the zoom toward the chosen button, the player mark's walk along
/// the path marks, then the level scene 2.5 s later. One level choice per visit.
/// </summary>
public class MapSceneTemplate : Behaviour
{
    /// <summary>
    /// Stored as the passed level, this lets indices up to 100 through the check in LevelBtnClick.
    /// </summary>
    public const int AllOpenLevel = 99;

    public List<Button?> buttons = new();
    public List<SceneObject?> marks = new();
    public SceneObject? playerMark;
    public SceneObject? targetTran;
    public SceneObject? EffectGO;
    public ScrollRect? scrollRect;
    public ScaleController? scaleController;
    public List<ViewDisplay?> viewDisplays = new();
    public List<ViewItemDisplay?> viewItemDisplays = new();
    public float xMin = -1000f, xMax = 1000f, yMin = -1000f, yMax = 1000f;
    public string[] sceneNames = Array.Empty<string>();
    public string BGMusic = "";
    public bool autoOpenAllLevel = true;

    /// <summary>
    /// Set by the first accepted tap and cleared only in OnStart, so later taps are ignored until
    /// the map starts again.
    /// </summary>
    private bool LevelBtnIsClicked;
    private string levelName = "";

    public bool IsLevelChosen => LevelBtnIsClicked;
    public string LevelName => levelName;

    protected override void OnStart()
    {
        MyADManager.StaticShowBanner();
        MyDelayInvoke.Init(true);
        // Must stay ahead of any delayed call this screen makes, since it would cancel those too.
        MyDelayInvoke.KillAll();
        // Delayed calls run on game time, so a scale left at 0 would hold back the level change.
        Time.timeScale = 1f;
        if (autoOpenAllLevel) AllLevelUnlock();
        if (!string.IsNullOrEmpty(BGMusic)) Sounds.PlayMusic(BGMusic);

        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.IsAlive()) continue;
            b.Object.Name = i.ToString(CultureInfo.InvariantCulture);
            var button = b;
            // The index is read from the name at click time, so renaming the object later changes
            // which level it opens.
            button.OnClick.AddListener(() => LevelBtnClick(ParseIndex(button.Object.Name)));
        }
        for (var i = 0; i < marks.Count; i++)
        {
            var m = marks[i];
            if (!m.IsAlive()) continue;
            m.Name = i.ToString(CultureInfo.InvariantCulture);
            var mark = m;
            var button = mark.GetComponent<Button>() ?? mark.AddComponent<Button>();
            button.OnClick.AddListener(() => LevelBtnClick(ParseIndex(mark.Name)));
        }

        foreach (var v in viewDisplays) v?.Show();
        foreach (var v in viewItemDisplays) v?.Show();
        LevelBtnIsClicked = false;
        ParkPlayerMark();
    }

    /// <summary>
    /// A name that is not a number gives -1, which LevelBtnClick rejects.
    /// </summary>
    private static int ParseIndex(string name)
        => int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : -1;

    /// <summary>
    /// With no marks this returns -1, so callers check the count first. With 5 marks, index 7
    /// becomes 4.
    /// </summary>
    private int ClampToMarks(int index) => Math.Min(Math.Max(index, 0), marks.Count - 1);

    private void ParkPlayerMark()
    {
        if (!playerMark.IsAlive() || marks.Count == 0) return;
        var mark = marks[ClampToMarks(PlayerSaveData.GetLastLevel())];
        if (!mark.IsAlive()) return;
        playerMark.SetParent(mark, worldPositionStays: false);
        playerMark.Transform.LocalPosition = Vector3.Zero;
        playerMark.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Level i opens when i ≤ passed level + 1; a tap while a level is opening, or on a mark
    /// with no button of its own, is ignored.</summary>
    public void LevelBtnClick(int levelIndex)
    {
        if (PlayerSaveData.GetPassedLevel() + 1 < levelIndex || LevelBtnIsClicked) return;
        // Both checks come before the lock, so a refused tap leaves the map usable.
        if (levelIndex < 0 || levelIndex >= buttons.Count || !buttons[levelIndex].IsAlive()) return;
        var button = buttons[levelIndex]!;
        LevelBtnIsClicked = true;
        if (scrollRect is not null)
        {
            scrollRect.Vertical = false;
            scrollRect.Horizontal = false;
        }
        MyPlaySound.PlayDef(SoundName.Btn);

        if (scaleController is not null && targetTran.IsAlive())
        {
            // World distance becomes UI units: a gap of 2 world units gives 2 / 0.01 = 200, then
            // the limits apply.
            var offset = (targetTran.Transform.Position - button.Transform.Position) / CoordinateConversion.UIDistance2World;
            offset.X = Math.Clamp(offset.X, xMin, xMax);
            offset.Y = Math.Clamp(offset.Y, yMin, yMax);
            scaleController.zoomPos = offset;
            scaleController.ToZoom();
        }
        if (EffectGO.IsAlive()) SceneObjectTools.CreateEntity(EffectGO, button.Transform);

        if (playerMark.IsAlive() && marks.Count > 0)
        {
            foreach (var jump in playerMark.GetComponentsInChildren<UIJumpAnim>(includeInactive: true)) jump.Stop();
            var mover = Object.GetComponent<PathMovementItem>();
            if (mover is not null)
            {
                // The walk starts from the previously stored level, so this must run before
                // SetLastLevel below overwrites it.
                mover.currentPathIndex = ClampToMarks(PlayerSaveData.GetLastLevel());
                mover.MoveTo(ClampToMarks(levelIndex));
            }
        }

        var t = button.Transform;
        Tween.KillAll(t);
        t.ScaleTo(1.2f, 0.5f).Then(t.ScaleTo(1f, 0.2f));

        PlayerSaveData.SetLastLevel(levelIndex);
        // Levels beyond the name list get a one-based name: index 2 with no names gives "Level3".
        levelName = levelIndex < sceneNames.Length ? sceneNames[levelIndex] : "Level" + (levelIndex + 1).ToString(CultureInfo.InvariantCulture);
        MyDelayInvoke.Run(2.5f, ToLevel);
    }

    public void ToLevel() => MySceneLoader.LoadScene(levelName);

    public void AllLevelUnlock() => PlayerSaveData.SetPassedLevel(AllOpenLevel);

    public void ClearPassedLevel() => PlayerSaveData.ClearPassedLevel();
}
