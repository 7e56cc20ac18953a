using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The app's language, English or Chinese, kept under "MyAppLanguage". Until one is stored it follows the
/// system language (Chinese for any Chinese one) and the first read stores it.
/// </summary>
public class MyAppLanguage : Singleton<MyAppLanguage>
{
    public const string key = "MyAppLanguage";

    public MyAppLanguageType myAppLanguageType = MyAppLanguageType.Null;

    public static MyAppLanguageType Get() => Instance.GetLanguage();

    public static void Set(MyAppLanguageType type) => Instance.SetLanguage(type);

    public static bool HasKey() => Prefs.HasKey(key);

    public static bool IsChinese() => Get() == MyAppLanguageType.Chinese;

    public MyAppLanguageType GetLanguage()
    {
        if (Prefs.HasKey(key))
        {
            myAppLanguageType = Prefs.GetInt(key) == (int)MyAppLanguageType.Chinese ? MyAppLanguageType.Chinese : MyAppLanguageType.English;
            return myAppLanguageType;
        }
        var name = SystemInfo.Of(Host).LanguageName;
        Log.Debug("MyLanguage system langu" + name);
        myAppLanguageType = FromSystemLanguage(name);
        Prefs.SetInt(key, (int)myAppLanguageType);
        return myAppLanguageType;
    }

    public void SetLanguage(MyAppLanguageType type)
    {
        myAppLanguageType = type;
        Prefs.SetInt(key, (int)type);
    }

    /// <summary>Chinese for any Chinese system language, English for every other (Chichewa included).</summary>
    public static MyAppLanguageType FromSystemLanguage(string? systemLanguage)
    {
        var name = systemLanguage ?? "";
        var chinese = name is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional or "Chinese"
            || name.ToLowerInvariant().StartsWith("chinese", StringComparison.Ordinal);
        return chinese ? MyAppLanguageType.Chinese : MyAppLanguageType.English;
    }
}
