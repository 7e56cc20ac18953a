using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The colouring page over the studio: the button opens it on the first top, a tap on another top changes the
/// picture, each picture coloured in is praised, and the tick puts the page away.
/// </summary>
public class ColouringPage : Behaviour
{
    public const string PraiseSound = "hecai";

    public MulImageChangeCreater? creater;
    /// <summary>The page itself, away (and switched off) until opened.</summary>
    public ViewItemDisplay? page;
    public Button? openBtn;
    public Button? doneBtn;
    public bool isOpen;
    public int coloured;

    protected override void OnStart()
    {
        openBtn?.OnClick.AddListener(Open);
        doneBtn?.OnClick.AddListener(Done);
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
