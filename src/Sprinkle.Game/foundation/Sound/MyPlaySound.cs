/*
 * Turns cues into sound names and passes play and stop requests to the current host's audio
 * service. PlayDef goes through NameOf and then Play, so both routes share one check for empty
 * names.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Every effect plays by name through here: fire and forget, after an optional delay in game time.</summary>
public class MyPlaySound : Behaviour
{
    /// <summary>
    /// A cue without an entry gives an empty name, which Play drops silently, so a new cue needs a
    /// line here.
    /// </summary>
    public static string NameOf(SoundName cue) => cue switch
    {
        SoundName.Btn => "click_btn",
        SoundName.MusicBtn => "dianji",
        SoundName.SmallSuccess => "小成功",
        SoundName.Cheer => "hecai",
        SoundName.ChangeItem => "换装小件",
        SoundName.Error => "错误音",
        SoundName.Failure => "失败",
        _ => "",
    };

    public static void Play(string name, float delay = 0f)
    {
        if (string.IsNullOrEmpty(name)) return;
        AudioService.Of(GameHost.Current).Play(name, delay);
    }

    public static void PlayDef(SoundName cue, float delay = 0f) => Play(NameOf(cue), delay);

    public static void SmallSuccess() => PlayDef(SoundName.SmallSuccess);

    public static void Success() => PlayDef(SoundName.Cheer);

    public static void Stop(string name)
    {
        if (!string.IsNullOrEmpty(name)) AudioService.Of(GameHost.Current).Stop(name);
    }
}
