using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The free-build board: pieces come from the lists, are edited one at a time on the arm, stay only where they
/// touch something, and once enough stand the next button saves the board and ends the scene's build.
/// </summary>
public partial class PuzzleCtrl : Behaviour
{
    public const string SaveKey = "Puzzle";
    public const float FinishDelay = 1.2f;

    public PuzzleStartArea? puzzleStartArea;
    public OperatingArmCtrl? operatingArmCtrl;
    public RectTransform? factoryArea;
    public bool nextBtnIsShow;
    public SceneObject? nextBtn;
    public SceneObject? classBtn;
    public MyMessage finishMessage = new();
    public bool AutoLoad = true;
    public bool PuzzleItemEditor = true;
    public int enoughtCount = 5;
    public SceneObject? pickUpGO;
    public string saveKey = SaveKey;

    /// <summary>The board of the running scene; the last one created wins.</summary>
    public static PuzzleCtrl? Instance
    {
        get => SingletonSlots.Current.Get<PuzzleCtrl>();
        private set => SingletonSlots.Current.Set(value);
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (!puzzleStartArea.IsAlive()) puzzleStartArea = Object.GetComponentInChildren<PuzzleStartArea>(includeInactive: true);
        if (nextBtn.IsAlive()) nextBtn!.GetOrAddComponent<Button>().OnClick.AddListener(NextBtnClick);
    }

    protected override void OnStart()
    {
        if (AutoLoad) Load();
    }

    public void Play() => View(classBtn)?.Show();

    public void OperateStart(SceneObject? piece)
    {
        if (!piece.IsAlive() || !operatingArmCtrl.IsAlive()) return;
        if (factoryArea.IsAlive() && piece!.Parent != factoryArea!.Object) piece.SetParent(factoryArea.Object);
        operatingArmCtrl!.PickUp(piece);
        piece!.SetActive(false);
        pickUpGO = piece;
    }

    public void OperateEnd()
    {
        if (pickUpGO.IsAlive()) pickUpGO!.SetActive(true);
        var copy = operatingArmCtrl.IsAlive() ? operatingArmCtrl!.PickDown() : null;
        if (copy.IsAlive())
        {
            if (!pickUpGO.IsAlive()) pickUpGO = copy!.Object;
            try
            {
                WriteBack(copy!, pickUpGO!);
            }
            catch (Exception e)
            {
                Log.Error("Puzzle: the edited piece could not be written back: " + e.Message);
            }
            // The edit is over: a later end (a save, the bin) must not write this copy back again.
            if (copy!.Object != pickUpGO) copy.Object.DestroyImmediate();
            pickUpGO = null;
        }
        else
        {
            Log.Info("item is null");
        }
        DestoryItem();
        FinishCheck();
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
    }

    private static void WriteBack(PuzzleItem copy, SceneObject target)
    {
        var t = target.Transform;
        t.Position = copy.Transform.Position;
        t.LocalScale = copy.Transform.LocalScale;
        t.EulerAngles = copy.Transform.EulerAngles;
        var piece = target.GetComponent<PuzzleItem>() ?? throw new InvalidOperationException(target.Name + " is no piece");
        piece.ChangeDisplay(copy.isFirm);
        piece.scaleValue = copy.scaleValue;
    }

    public void DestoryItem()
    {
        foreach (var piece in GatherPieces())
            if (!piece.isFirm) piece.DeleteSelf();
    }

    public void FinishCheck()
    {
        if (nextBtnIsShow) return;
        if (GatherPieces().Count <= enoughtCount) return;
        View(nextBtn)?.Show();
        nextBtnIsShow = true;
    }

    /// <summary>The pieces on the board, the start zone and the work area, each counted once however the three
    /// are nested; pieces already on their way out are left out.</summary>
    public List<PuzzleItem> GatherPieces()
    {
        var found = new List<PuzzleItem>();
        foreach (var place in new[] { Object, puzzleStartArea.IsAlive() ? puzzleStartArea!.Object : null, factoryArea.IsAlive() ? factoryArea!.Object : null })
        {
            if (!place.IsAlive()) continue;
            foreach (var piece in place!.GetComponentsInChildren<PuzzleItem>())
                if (!piece.isDeleted && !found.Contains(piece)) found.Add(piece);
        }
        return found;
    }

    /// <summary>Pieces reached from the start zone through touching pieces turn firm; all others turn loose.</summary>
    public void CheckAllItem()
    {
        var all = Object.GetComponentsInChildren<PuzzleItem>().Where(p => !p.isDeleted).Select(p => p.Object).ToList();
        var reached = new List<SceneObject>();
        void Take(List<SceneObject?> contacts)
        {
            foreach (var o in contacts)
            {
                if (o is null || !all.Remove(o)) continue;
                reached.Add(o);
            }
        }
        if (puzzleStartArea.IsAlive()) Take(puzzleStartArea!.collisionGOs);
        for (var i = 0; i < reached.Count; i++)
            if (reached[i].GetComponent<PuzzleItem>() is { } piece) Take(piece.collisionGOs);
        foreach (var o in reached) o.GetComponent<PuzzleItem>()?.ChangeDisplay(true);
        foreach (var o in all) o.GetComponent<PuzzleItem>()?.ChangeDisplay(false);
    }

    public void DestoryPickUpItem()
    {
        if (pickUpGO.IsAlive()) pickUpGO!.Destroy();
        pickUpGO = null;
        if (operatingArmCtrl.IsAlive()) operatingArmCtrl!.ViewHide();
        DestoryItem();
    }

    public void NextBtnClick()
    {
        View(nextBtn)?.Hide();
        View(classBtn)?.Hide();
        Save();
        Invoke(nameof(FinishEvent), FinishDelay);
    }

    public void FinishEvent() => finishMessage.SendMessage();

    private static ViewItemDisplay? View(SceneObject? o) => o.IsAlive() ? o!.GetComponent<ViewItemDisplay>() : null;
}
