/*
 * Holds the privacy and consent wording in English and Chinese. Body and Title ask MyAppLanguage
 * at each read, so the language is the one in force at that moment; PrivacyTextPanel shows Body
 * when no service is there to ask.
 */
namespace Sprinkle.Game;

/// <summary>The game's own privacy words in both languages, shown until (and unless) a service sends its own.</summary>
public static class PrivacyTexts
{
    public const string EnglishTitle = "Privacy";
    public const string ChineseTitle = "隐私说明";

    /// <summary>
    /// These statements describe what the game does, so a change in what it stores, sends or names
    /// its files must be carried into this text and the Chinese one together.
    /// </summary>
    public const string English =
        "Sprinkle is a game for children. This computer version collects nothing about you or your child.\n\n" +
        "• There is no account and no sign-in. No names, photos or other details are asked for or sent anywhere.\n" +
        "• No advertising or tracking service runs on this computer, and no advertisement is shown.\n" +
        "• What the game keeps stays on this computer: settings, progress and the kept outfit (settings.json), " +
        "a log of the game's own events (sprinkle.log), and the photos you choose to keep in your Pictures folder.\n" +
        "• Links to other apps open in your web browser only when you tap them.\n" +
        "• To remove everything, delete the game's data folder.";

    public const string Chinese =
        "Sprinkle 是一款给孩子玩的游戏。这个电脑版不收集你或孩子的任何信息。\n\n" +
        "• 没有账号，不用登录。不会询问或发送名字、照片或其他信息。\n" +
        "• 这台电脑上没有任何广告或跟踪服务，也不显示广告。\n" +
        "• 游戏保存的东西只留在这台电脑上：设置、进度和保存的服装（settings.json），" +
        "游戏自己的运行记录（sprinkle.log），以及你选择保存到“图片”文件夹里的照片。\n" +
        "• 只有在你点击时，其他应用的链接才会在浏览器中打开。\n" +
        "• 想删除全部内容，删除游戏的数据文件夹即可。";

    /// <summary>
    /// The words name the buttons by colour and shape, so they must match the pictures shown. This
    /// pair has no picking property here, so the caller chooses the language.
    /// </summary>
    public const string ConsentEnglish =
        "Welcome! Before you play, please read our privacy note with a grown-up.\n" +
        "This game collects nothing about you or your child, and what it keeps stays on this computer.\n" +
        "Tap the green tick to agree and play, or the red cross to leave.";

    public const string ConsentChinese =
        "欢迎！开始游戏前，请和大人一起阅读隐私说明。\n" +
        "这个游戏不收集你或孩子的任何信息，保存的东西只留在这台电脑上。\n" +
        "点绿色的勾同意并开始，点红色的叉离开。";

    /// <summary>
    /// Every language other than Chinese falls back to English.
    /// </summary>
    public static string Body => MyAppLanguage.IsChinese() ? Chinese : English;

    public static string Title => MyAppLanguage.IsChinese() ? ChineseTitle : EnglishTitle;
}
