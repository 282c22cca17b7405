using System.Security.Cryptography;

namespace Velmora.Game;

/// <summary>
/// Stands in for a sign-in service: it asks for a name and gives each name a random id. The ids are credentials, and live in a
/// file of their own so that wiping the preferences does not lose the fortresses linked to them.
/// </summary>
public class LocalSignIn(string strTitle, string strFileName) : ISignInService
{
    private const int IDLength = 32;

    public SignInUser? User { get; private set; }

    protected IReadOnlyList<SignInUser> KnownUsers => Book.Users;

    private string? FilePath => App.ProfileDirectory is { } strFolder ? Path.Combine(strFolder, strFileName) : null;

    private UserBook Book =>
        field ??= (File.Exists(FilePath) ? Json.TryRead<UserBook>(File.ReadAllText(FilePath)) : null) ?? new();

    public void Resume() => User = Book.Users.Find(pUser => pUser.ID == Book.SignedIn);

    public void SignIn(Action<SignInUser?> pDone) => SignInSheet.Open(strTitle, strName =>
    {
        if (strName != null)
            _SetUser(_FindOrAdd(strName));
        pDone(strName != null ? User : null);
    });

    public void SignOut()
    {
        if (Book.SignedIn != null)
            _SetUser(null);
    }

    private SignInUser _FindOrAdd(string strName)
    {
        if (Book.Users.Find(pUser => pUser.Name.Equals(strName, StringComparison.OrdinalIgnoreCase)) is { } pKnown)
            return pKnown;

        Book.Users.Add(new SignInUser(RandomNumberGenerator.GetHexString(IDLength, lowercase: true), strName));
        return Book.Users[^1];
    }

    private void _SetUser(SignInUser? pUser)
    {
        (User, Book.SignedIn) = (pUser, pUser?.ID);
        if (FilePath is not { } strPath)
            return;

        var pOptions = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            pOptions.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var pWriter = new StreamWriter(strPath + ".new", pOptions))
            pWriter.Write(Json.Write(Book));
        File.Move(strPath + ".new", strPath, overwrite: true);
    }

    private sealed class UserBook
    {
        public List<SignInUser> Users = [];
        public string? SignedIn;
    }
}
