using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The colouring page over the studio: the button opens it on the first top, a tap on another top changes the
/// picture, each picture coloured in is praised, the camera puts a picture of the page on the photo card, and the
/// tick puts the page away.
/// </summary>
public class ColouringPage : Behaviour
{
    public const string PraiseSound = "hecai";

    public MulImageChangeCreater? creater;
    /// <summary>The page itself, away (and switched off) until opened.</summary>
    public ViewItemDisplay? page;
    public Button? openBtn;
    public Button? doneBtn;
    public Button? snapBtn;
    public ScreenShotShowBtn? snapper;
    public bool isOpen;
    public int coloured;

    protected override void OnStart()
    {
        openBtn?.OnClick.AddListener(Open);
        doneBtn?.OnClick.AddListener(Done);
        snapBtn?.OnClick.AddListener(Snap);
        if (creater is null) return;
        creater.completionEvent.AddListener(Praise);
        creater.finEvent.AddListener(Close);
    }

    public void Open()
    {
        if (isOpen || creater is null) return;
        isOpen = true;
        page?.Show();
        creater.Play();
        if (creater.currentImage is not null) return;
        creater.ChangeImage(0);
        if (creater.imageSelectArray.Length > 0) ItemSelectEffectBG.Instance?.Show(creater.imageSelectArray[0]);
    }

    public void Done()
    {
        if (isOpen) creater?.Finish();
    }

    /// <summary>The photo card comes up with a picture of the page; the photo view is made for it when the scene has none yet.</summary>
    public void Snap()
    {
        if (!isOpen || snapper is null) return;
        PhotoViewTemplate.Ensure(Host);
        snapper.ShowScreenShot();
    }

    private void Close()
    {
        isOpen = false;
        page?.Hide();
    }

    private void Praise()
    {
        coloured++;
        MyPlaySound.Play(PraiseSound);
        ParticleManager.Success(creater?.currentImage?.Transform);
    }
}
