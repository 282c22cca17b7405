/*
 * Checks which fault the registration form reports first, or null when there is none.
 */
using Velmora.Game;

namespace Velmora.Tests;

public sealed class RegistrationFormTests
{
    /// <summary>
    /// Two faults at once show the order: a one-letter name with a bad address names the address.
    /// An empty address is accepted.
    /// </summary>
    [Theory]
    [InlineData("mara", "", "Secre1", null)]
    [InlineData("mara", "A.b@Example.org", "Secre1", null)]
    [InlineData("m", "example.org", "Secre1", Msg.ENTER_CORRECT_EMAIL)]
    [InlineData("mar", "", "Secre1", Msg.ENTER_USERNAME_MORE_THAN_4CH)]
    [InlineData("ma ra", "", "Secre1", Msg.DONT_PUT_SPACE)]
    [InlineData("marم", "", "Secre1", Msg.DONT_USE_ARABIC)]
    [InlineData("mara", "", "secret", Msg.PASS_WEAK)]
    [InlineData("mara", "", "Secr1", Msg.PASS_WEAK)]
    public void TheFirstFaultIsNamed(string name, string email, string password, Msg? fault) =>
        Assert.Equal(fault, TitleManager.FindRegistrationFault(name, email, password, password).Cast<Msg?>().FirstOrDefault());
}
