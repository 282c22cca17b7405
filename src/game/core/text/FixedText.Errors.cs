/*
 * Supplies the wording of the error dialog and, in Support, of the mail to support. Each property
 * chooses its language anew on every read, by MessageManager.IsServerListInUse, so a read after
 * the table is rebuilt can give the other language. The dialog's texts go through _Shaped, which
 * joins and reorders the Arabic for a label, while those in Support go through _AsWritten and keep
 * the order in which they were typed.
 */
namespace Velmora.Game;

// The error dialog's own titles and messages.
public static partial class FixedText
{
    public static string ErrorTitle => _Shaped("خطأ", "Error");
    public static string NoticeTitle => _Shaped("تنبيه", "Notice");
    public static string FriendshipTitle => _Shaped("الصداقة", "Friends");
    public static string RegistrationCodeTitle => _Shaped("رمز التسجيل", "Registration Code");
    public static string LeftBattleTitle => _Shaped("خروج أثناء المعركة", "Battle Abandoned");
    public static string LoginTitle => _Shaped("تسجيل الدخول", "Sign-In");

    public static string SomethingWentWrong => _Shaped("حصل خطأ ما", "Something went wrong.");
    /// <summary>
    /// One text answers for a wrong code and for a used one, so the player does not learn which it
    /// was.
    /// </summary>
    public static string RegistrationCodeRefused => _Shaped(
        "عذرا، الرمز الذي تحاول إدخاله خاطئ أو تم تفعيله مسبقا", "That code is wrong or has been used already.");
    /// <summary>
    /// The 5 is typed into both wordings and read from no setting, so a changed penalty has to be
    /// changed here twice.
    /// </summary>
    public static string LeftBattlePenalty => _Shaped(
        "تم خصم 5 نقاط شجاعة بسبب الخروج من المعركة قبل نهايتها!",
        "You lost 5 hero points for leaving\na battle before its end!");
    public static string SignedInElsewhere => _Shaped(
        "تم تسجيل دخول هذا الحساب من جهاز آخر", "This account has signed in on another device.");
    public static string UnderAttack => _Shaped("تحت الهجوم الآن", "This fortress is under attack right now.");
    /// <summary>
    /// The limits 4 and 16 are plain text in both wordings and enforce nothing. The original speaks
    /// only of "some symbols", so a change to the permitted symbols touches the English list alone.
    /// </summary>
    public static string NameRules => _Shaped(
        "يمكنك اختيار اسم الحصن \nبين 4 - 16 محرف  \n  باستخدام أحرف عربية وانكليزية وأرقام\n  بالإضافة إلى بعض الرموز فقط",
        "A fortress name has 4 to 16 characters:\nLatin or Arabic letters, digits, spaces\nand the symbols _ . ' ! & -");
    public static string Banned => _Shaped(
        "لا يمكن إنشاء حصن جديد أو تسجيل الدخول حالياً \n بسبب الحظر \nالرجاء التواصل مع الدعم التقني",
        "A ban keeps you from signing in\nor founding a new fortress.\nPlease contact support.");
    /// <summary>
    /// Good news also travels the error path: FacilityAutoUpload fails on every code but Success,
    /// ChatUnlocked included, and hands it to ShowErrorDialog.
    /// </summary>
    public static string ChatBanLifted => _Shaped("تم  فك حظر المشاركة بالدردشة", "You may chat again.");
    public static string ChatBanned => _Shaped("تم حظر المشاركة بالدردشة", "You have been banned from the chat.");
    public static string AccountLocked => _Shaped("تم قفل الحساب", "This account has been locked.");

    /// <summary>What the mail to support says about an error. Mail programs shape Arabic themselves.</summary>
    public static class Support
    {
        public static string ConnectionError => _AsWritten("هناك خطأ بالاتصال", "A connection error occurred");
        public static string ServerUnreachable => _AsWritten(
            "لايمكن الاتصال بالسيرفر\nتأكد من الاتصال بالإنترنت", "The server cannot be reached\nCheck the internet connection");
        public static string Disconnected => _AsWritten("تم الفصل جاري اعادة التشغيل", "Disconnected, restarting");
        public static string NewVersion => _AsWritten("هناك اصدار جديد متاح", "A new version is available");
        public static string SaveDataDamaged => _AsWritten("البيانات المحفوظة متلفة", "The saved data is damaged");
        public static string FriendRequestAlreadySent =>
            _AsWritten("لقد تم ارسال طلب صداقة مسبقا", "A friend request was already sent");
        /// <summary>
        /// Same Arabic as SomethingWentWrong, but unshaped. The two are not interchangeable: a
        /// label needs the shaped one, a mail this one.
        /// </summary>
        public static string UnknownError => _AsWritten("حصل خطأ ما", "Something went wrong");
        public static string NameTaken => _AsWritten("هذا الاسم موجود مسبقا", "This name already exists");
        public static string AccountSuspended => _AsWritten("تم إيقاف حسابك مؤقتا", "The account is suspended for a time");
        public static string TakeARest => _AsWritten("انصحك بالاستراحة قليلا", "Take a short rest");
        public static string Maintenance => _AsWritten("السيرفر تحت الصيانة حاليا", "The server is under maintenance");
        public static string ConnectionCut => _AsWritten("تم قطع الاتصال", "The connection was cut");
    }
}
