/*
 * Turns an error code into the title, message, font choice and support text that InitErrorDialog
 * shows. Of tries the exact codes first, then a pattern on the second character, then a general
 * network message. _Plain and _Notice build the two common shapes, one with a title from the
 * message table and one with a fixed title. Maintenance writes its notice from two date texts and
 * fills in from the clock what it cannot read.
 */
using static Velmora.Game.MessageManager;

namespace Velmora.Game;

/// <summary>What the dialog, and the mail to support, say about an error code.</summary>
/// <param name="Support">Null keeps what the dialog held before.</param>
public sealed record ErrorText(string Title, string Message, bool IsDirect, string? Support)
{
    private static readonly TimeSpan s_tUsualMaintenance = TimeSpan.FromHours(2);

    /// <summary>
    /// A server on the loopback address can be reached without a network, so the device's state
    /// counts only for other hosts. ServerUrl must be an absolute address, or the Uri constructor
    /// throws.
    /// </summary>
    private static bool IsOffline => !new Uri(GameSettings.ServerUrl).IsLoopback && !Device.HasNetwork;

    /// <summary>
    /// The exact codes have to stand above the patterns: "0500" gets its own text although it also
    /// fits [_, '5', ..], while "0507" has no arm and falls through to that pattern. A code such as
    /// "0161" fits neither and ends in the last arm.
    /// </summary>
    public static ErrorText Of(string code, string text) => code switch
    {
        "" => new(FixedText.ErrorTitle, FixedText.SomethingWentWrong, true, FixedText.Support.UnknownError),
        "0001" => _Plain(
            GetText(IsOffline ? Msg.DLG_NETWORK_ERROR : Msg.DLG_NETWORK_ERROR_2, code), FixedText.Support.ServerUnreachable),
        "0013" => _Plain(GetText(Msg.DLG_SESSION_TIMEOUT), FixedText.Support.Disconnected),
        "0018" => _Plain(GetText(Msg.DLG_NEW_APP_MSG), FixedText.Support.NewVersion),
        "0130" => _Plain(GetText(Msg.DLG_FRIEND_ERR_FULL), ""),
        "0131" => _Plain(GetText(Msg.DLG_FRIEND_ERR_PARTNER_FULL), ""),
        "0132" => new(FixedText.FriendshipTitle, GetText(Msg.DLG_FRIEND_ERR_REQUEST_ALREADY, text), true,
            FixedText.Support.FriendRequestAlreadySent),
        "0133" => new(FixedText.FriendshipTitle, GetText(Msg.EXISTED_FRIEND_ERR, text), true, ""),
        "0134" => _Plain(GetText(Msg.NAME_EXISTED, text), FixedText.Support.NameTaken) with { IsDirect = true },
        "0135" => _Plain(GetText(Msg.ACCOUNT_BAN, text), FixedText.Support.AccountSuspended) with { IsDirect = true },
        "0136" => new(FixedText.RegistrationCodeTitle, FixedText.RegistrationCodeRefused, true, ""),
        "0137" => new(FixedText.LeftBattleTitle, FixedText.LeftBattlePenalty, true, ""),
        "0138" => new(FixedText.LoginTitle, FixedText.SignedInElsewhere, true, ""),
        "0139" => _Notice(FixedText.UnderAttack, ""),
        "0140" => _Notice(FixedText.NameRules, ""),
        "0142" => _Notice(FixedText.Banned),
        "0160" => new(GetText(Msg.DLG_NOTICE_TITLE), GetText(Msg.DLG_TOO_MANY_FORTRESSES), false, null),
        "0145" => new(FixedText.LoginTitle, GetText(Msg.PASS_TOO_MANY_WRONG, text), false, ""),
        "0146" => new(GetText(Msg.OPT_SNS_FACEBOOK_TITLE), GetText(Msg.SNS_LINKED_ELSEWHERE), false, ""),
        "0500" => _Plain(GetText(Msg.DLG_SAVEDATA_ERROR, text), FixedText.Support.SaveDataDamaged),
        "0599" => new(GetText(Msg.DLG_TIME_LIMIT_TITLE), GetText(Msg.DLG_TIME_LIMIT_MSG), false, FixedText.Support.TakeARest),
        "5999" => new(GetText(Msg.DLG_NOTICE_TITLE), GetText(Msg.DLG_SERVICE_END), false, FixedText.Support.ConnectionCut),
        "6999" => _Notice(FixedText.ChatBanned),
        "7999" => _Notice(FixedText.ChatBanLifted),
        "8999" => _Notice(FixedText.AccountLocked),
        "9000" => _Plain(Maintenance(null, null), FixedText.Support.Maintenance),

        // The codes that the game makes up itself, for replies it cannot read.
        [_, '5', ..] => _Plain(GetText(Msg.DLG_CONNECT_ERROR_MSG, code), FixedText.Support.ConnectionError),
        _ => _Plain(GetText(Msg.DLG_NETWORK_ERROR_2, code), null),
    };

    /// <summary>The notice of a maintenance between two date texts; without them, of the next two hours.</summary>
    public static string Maintenance(string? strFrom, string? strTo)
    {
        // Each end falls back by itself, and the end counts from now, not from the start. With no
        // dates at 22:30, the notice runs from 22:30 to 0:30 and names the start's day only.
        var tNow = GlobalVariable.GetNowTime();
        var tStart = DateText.TryParse(strFrom, out var tFrom) ? tFrom : tNow;
        var tEnd = DateText.TryParse(strTo, out var tTo) ? tTo : tNow + s_tUsualMaintenance;
        return GetText(Msg.DLG_SERVER_MAINTENANCE_MSG_2,
            $"{tStart.Year}", $"{tStart.Month}", $"{tStart.Day}", $"{tStart:H:mm}", $"{tEnd:H:mm}");
    }

    /// <summary>
    /// Chooses the table's font, so a message that carries a caller's text needs IsDirect set
    /// afterwards, as "0134" and "0135" do.
    /// </summary>
    private static ErrorText _Plain(string strMessage, string? strSupport) =>
        new(GetText(Msg.DLG_CONNECT_ERROR_TITLE), strMessage, false, strSupport);

    private static ErrorText _Notice(string strMessage, string? strSupport = null) =>
        new(FixedText.NoticeTitle, strMessage, true, strSupport);
}
