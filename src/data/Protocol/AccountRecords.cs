namespace TovrinV5.Data;

/// <summary>The body of "LoginProcess"; the two ids are enciphered.</summary>
public sealed class AccountsData
{
    public string? AccountId;
    public string? uid;
    public AccountType AccountType;

    /// <summary>The device already has a fortress.</summary>
    public bool IsThereCity;
}

/// <summary>The reply of "LoginProcess", which travels enciphered inside a JSON string.</summary>
public sealed class ResultPlayerInfo
{
    public ReturnType ReturnType;
    public string? uid;
    public string? sid;
    public string? pid;
    public string? time;
    public string? LoginId;
    public bool iamAlive;
}

/// <summary>The name and password of an own account.</summary>
public sealed class KEPLoginModel
{
    public string? Email;
    public string? Password;
}

/// <summary>The reply of the token request.</summary>
public sealed class DefualtLoginReturnedModel
{
    public string? access_token;
    public string? token_type;
    public string? expires_in;
    public string? userName;
    public DateTime issued;
    public DateTime expires;
}

/// <summary>The reply of "GetKEPUerId" and of "GetUidfromPid".</summary>
public sealed class KEPLoginResult
{
    public string? UserId;
    public string? PlayerUid;
}

/// <summary>The body of "Account/Register".</summary>
public sealed class KEPRegisterModel
{
    public string? UserName;
    public string? Password;
    public string? ConfirmPassword;
    public string? Email;
    public string? PlayerUId;
}

/// <summary>The reply of "Account/Register".</summary>
public sealed class KEPRegisterResult
{
    public string? UserId;
    public RegisterErorr registerErorr;
}

/// <summary>The body of "Account/ChangePassword".</summary>
public sealed class ChangePassKEPData
{
    public string? OldPassword;
    public string? NewPassword;
    public string? ConfirmPassword;
}

/// <summary>The body of "ChangeEmail", all enciphered.</summary>
public sealed class ChangeEmailData
{
    public string? UID;
    public string? OldEmail;
    public string? NewEmail;
}

/// <summary>The body of "sKEP_set", which links an own account to a fortress; both ids are enciphered.</summary>
public sealed class SetKEPAccountWithCityModel
{
    public string? uid;
    public string? skep;
}

/// <summary>A games-services id and the user id that goes with it.</summary>
public sealed class GoogleLoginData
{
    public string? GoogleId;
    public string? uid;
}
