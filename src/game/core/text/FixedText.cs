/*
 * Chooses between an original wording, Arabic or Japanese, and an English one, by whether
 * MessageManager built its table from the server's list. _Shaped also runs the original through
 * ArabicFixer, while _AsWritten returns it untouched, as suits Japanese and Arabic that was shaped
 * beforehand. Until MessageManager.Initialize has run with a server list, the English shows. Texts
 * with a time or a switch state are put together on each call from the values passed in.
 */
namespace Velmora.Game;

/// <summary>
/// Displayed texts that have no message id. Each is kept in its original wording, which shows while the server's text list is
/// in use, beside the English that goes with the packaged table. All come ready to display: do not shape them again.
/// </summary>
public static partial class FixedText
{
    // Names.
    public static string DefaultFortressName => _AsWritten(PlayerRecord.DefaultName, "Enemy Village");
    public static string DummyEnemyName => _AsWritten("الحصن", "Fortress");

    // Signing in.
    public static string AccountHasNoFortress => _Shaped(
        "هذا الحساب غير مربوط باي حصن\nيجب انشاء حصن اولاً ثم ربط الحساب",
        "This account is not linked to a fortress.\nFound a fortress first, then link the account.");

    // Home and the layout editor.
    public static string StorageTitle => _AsWritten("ストレージ", "Storage");
    /// <summary>
    /// Only the English says that nothing is saved; the original merely asks whether to switch to
    /// edit mode.
    /// </summary>
    public static string EnterEditModeQuestion => _AsWritten("トリデ編集モードに切り替えますか？",
        "Try out layouts for free?\nNothing you do there is saved.");
    public static string EditTitle => _AsWritten("エディット", "Layout Try-out");
    public static string EndEditQuestion => _AsWritten("編集を終了しますか？", "Leave the try-out?\nThis layout will not be kept.");
    /// <summary>
    /// The English brackets bring their own outer blanks, so a caller that adds more gets two.
    /// </summary>
    public static string OpenBracket => _AsWritten("（", " (");
    public static string CloseBracket => _AsWritten("）", ") ");

    // The shop.
    public static string ChangeNameTitle => _Shaped("تغيير الاسم", "Change Name");
    public static string ChangeNameDescription => _Shaped(
        "تمكنك هذه الأداة \n من تغيير اسم \n الحصن الخاص\n بك إلى آخر جديد", "Give your fortress\na new name.");
    public static string RandomGiftsTitle => _Shaped("صندوق الحظ", "Lucky Chest");
    public static string RandomGiftsDescription => _Shaped(
        "تمكنك هذه الأداة \n من حصول\n على جوائز\n مميزة وعشوائية", "Open it for\nsurprise prizes.");
    public static string RandomGiftsQuestionTitle => _Shaped("بطاقة صندوق الحظ", "Lucky Chest");
    public static string RandomGiftsQuestion => _Shaped(
        "هل انت متأكد انك تريد شراء بطاقة صندوق الحظ", "Buy a Lucky Chest and see what is inside?");

    // Battles.
    public static string TapHere => _AsWritten("ﺮﻘﻧﺍ", "Tap");

    // Records and options.
    public static string AchievementDone => _AsWritten("!ﺰﺠﻨﻣ", "Done!");
    public static string CapturePlaceholderTitle => _AsWritten("テスト", "Guides");
    public static string CapturePlaceholderText => _AsWritten("説明", "There are no guides yet.");

    public static string Credits(string developer, string publisher) =>
        _Shaped($"تطوير {developer}\nبالتعاون مع {publisher}", $"Made by {developer},\ntogether with {publisher}.");

    /// <summary>
    /// Shapes the text itself because _Shaped cannot pass on the two options, then uses _AsWritten
    /// so that it is not shaped twice.
    /// </summary>
    public static string SupportCaption(bool tashkeel, bool hinduNumbers) =>
        _AsWritten(ArabicFixer.Fix("أرسل رسالة الى الدعم الفني", tashkeel, hinduNumbers), "Send a message to support");

    public static string MusicSwitch(bool on) => _Switch("ﺎﻘﻴﺳﻮﻣ", "Music", on);

    public static string EffectsSwitch(bool on) => _Switch("ﺕﺍﺮﻴﺛﺄﺗ", "Effects", on);

    /// <summary>The bomb trap's attack, a share of its victim's health. The number may carry a sign.</summary>
    public static string PercentOfHealth(string number) => _AsWritten($"ﺔﺤﺼﻟﺍ ﻦﻣ{number}%", $"{number}% of HP");

    /// <summary>
    /// The pieces stand in drawing order, minutes first, so that a reader from the right meets the
    /// days first. Days, Hours and Minutes are parts, not totals: 26 hours 30 minutes gives "1d 2h
    /// 30m left".
    /// </summary>
    public static string OfferTimeLeft(TimeSpan left) => _AsWritten(
        ArabicFixer.Fix("د") + left.Minutes + " و" + ArabicFixer.Fix("س ") + left.Hours + " و" + ArabicFixer.Fix("م ")
        + left.Days + ArabicFixer.Fix(" باقي "),
        $"{left.Days}d {left.Hours}h {left.Minutes}m left");

    /// <summary>
    /// Hours is the part within a day, 0 to 23, so this text suits waits shorter than 24 hours.
    /// </summary>
    public static string LootReturnsIn(TimeSpan left) => _Shaped(
        "ستظهر ﺍلموﺍﺭﺩ خلاﻝ " + left.Hours + "سا   " + left.Minutes + " د ",
        $"Loot returns in {left.Hours}h {left.Minutes}m");

    /// <summary>
    /// Each line is shaped by itself, so reordering cannot carry words across the break.
    /// </summary>
    public static string PresentExpiresIn(TimeSpan left) => _AsWritten(
        ArabicFixer.Fix("ستختفي الهدية بعد ") + "\n"
        + ArabicFixer.Fix(left.Days + " يوم و " + left.Hours + " ساعة و " + left.Minutes + " دقيقة "),
        $"Expires in\n{left.Days}d {left.Hours}h {left.Minutes}m");

    /// <summary>
    /// The state precedes the name in the original because a label draws from the left and Arabic
    /// is read from the right. Pass the original already shaped; the English gives "Music: On".
    /// </summary>
    static string _Switch(string original, string english, bool on) =>
        _AsWritten((on ? "ﻞﻌﻔﻣ : " : "ﻲﻐﻠﻣ : ") + original, english + (on ? ": On" : ": Off"));

    static string _AsWritten(string original, string english) => MessageManager.IsServerListInUse ? original : english;

    /// <summary>
    /// Takes unshaped Arabic only. Callers insert their values first, so names and numbers pass
    /// through the shaper with the sentence.
    /// </summary>
    static string _Shaped(string original, string english) =>
        MessageManager.IsServerListInUse ? ArabicFixer.Fix(original) : english;
}
