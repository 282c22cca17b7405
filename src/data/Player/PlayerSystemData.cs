namespace TovrinV5.Data;

/// <summary>The device's own settings: the only player data that is kept locally.</summary>
public sealed class PlayerSystemData
{
    private const int Unset = -1;
    private const int ChineseDevice = 6;
    private const int EnglishDevice = 10;
    private const int JapaneseDevice = 22;

    /// <summary>The account's user id, enciphered.</summary>
    public string? userID = "";

    /// <summary>The player's name as last downloaded, shaped for display.</summary>
    public string? userName;

    /// <summary>The games-services user id.</summary>
    public string? GoogleID = "";

    /// <summary>The public player id.</summary>
    public string? playerUserID = "";

    // The game's own account service; the password is enciphered.
    public string? KEPUserName;
    public string? KEPPassWord;
    public string? KEPId;

    /// <summary>1 once the terms have been accepted.</summary>
    public int policyFlag;

    public int bgmVolume = 100;
    public int seVolume = 100;
    public int langID = EnglishDevice;

    /// <summary>The chosen <see cref="LanguageType"/>, or -1.</summary>
    public int Language = Unset;

    /// <summary>1 to show the notice page when the home scene starts.</summary>
    public int showInfo = 1;

    /// <summary>1 while signed in with the social network.</summary>
    public int fbFlag;

    public PlayerSystemData()
    {
    }

    public PlayerSystemData(bool bShowInfo) => showInfo = bShowInfo ? 1 : 0;

    /// <summary>The user id, or "" when there is none or it was stored under another key.</summary>
    public string GetUserID()
    {
        try
        {
            return string.IsNullOrEmpty(userID) ? "" : Encryption.DecodeDecrypt(userID);
        }
        catch (Exception error) when (Encryption.IsDecodeError(error))
        {
            return "";
        }
    }

    public void SetUserID(string id) => userID = Encryption.EncryptEncode(id);

    public string GetPlayerID() => playerUserID ?? "";

    public void SetPlayerID(string? id) => playerUserID = id;

    public string? GetUserName() => userName;

    public void setUserName(string? name) => userName = name;

    /// <summary>The chosen language, else the device's, which then counts as chosen; -1 if it is none of ours.</summary>
    public LanguageType GetLanguage()
    {
        if (Language == Unset)
        {
            Language = langID switch
            {
                ChineseDevice => (int)LanguageType.TraditionalChinese,
                EnglishDevice => (int)LanguageType.English,
                JapaneseDevice => (int)LanguageType.Japan,
                _ => Unset,
            };
        }
        return (LanguageType)Language;
    }

    public void SetLanguage(LanguageType language) => Language = (int)language;
}
