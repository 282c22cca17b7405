namespace Velmora.Driver;

/// <summary>The accounts that the random player starts on.</summary>
public enum SoakAccount
{
    /// <summary>Just registered.</summary>
    New,

    /// <summary>A middling fortress with one of everything and full stores.</summary>
    Town,

    /// <summary>Every kind of piece on all eleven rows.</summary>
    Full,
}

public static class SoakAccounts
{
    /// <summary>At home on an account of that kind.</summary>
    public static GameDriver StartOn(SoakAccount account)
    {
        switch (account)
        {
            case SoakAccount.Town:
                return BaseActions.StartInTown();
            case SoakAccount.Full:
                var game = GameDriver.StartAtTitle();
                try
                {
                    game.GiveFullFortress();
                    game.EnterHome();
                    return game;
                }
                catch
                {
                    game.Dispose();
                    throw;
                }

            default:
                return GameDriver.StartAtHome();
        }
    }
}
