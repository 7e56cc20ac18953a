using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The one selection highlight of a scene: shown behind whatever was chosen last, with a click and a little
/// burst. Made from "ItemSelectEffectBGTemplate" when the scene has none; it dies with what it sits under.
/// </summary>
public class ItemSelectEffectBG : Behaviour
{
    public const string TemplatePath = "ItemSelectEffectBGTemplate";

    /// <summary>The cached highlight of this host, made on demand; null when the template is missing.</summary>
    public static ItemSelectEffectBG? Instance
    {
        get
        {
            var found = SingletonSlots.Current.Get<ItemSelectEffectBG>();
            if (found is not null) return found;
            var made = GameHost.Current.Templates.Instantiate(TemplatePath);
            if (made is null) return null;
            made.Transform.LocalScale = Vector3.One;
            foreach (var img in made.GetComponentsInChildren<Image>(true)) img.RaycastTarget = false;
            found = made.GetComponent<ItemSelectEffectBG>() ?? made.AddComponent<ItemSelectEffectBG>();
            SingletonSlots.Current.Set(found);
            return found;
        }
    }

    public static ItemSelectEffectBG? instance => SingletonSlots.Current.Get<ItemSelectEffectBG>();

    protected override void OnCreate() => SingletonSlots.Current.Set(this);

    public void Show(Transform? parent)
    {
        if (!parent.IsAlive()) return;
        Object.SetParent(parent!.Object, worldPositionStays: false);
        Object.SetAsFirstSibling();
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        MyPlaySound.PlayDef(SoundName.Btn);
        CancelInvoke(nameof(ShowParticle));
        Invoke(nameof(ShowParticle), 0.1f);
    }

    public void Show(Transform? parent, Vector3 position)
    {
        Show(parent);
        if (parent.IsAlive()) Transform.Position = position;
    }

    public void ShowParticle() => ParticleManager.Instance.Show(Transform.Position, ParticleName.SmallSuccess);
}
