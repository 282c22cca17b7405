namespace Velmora.Tests;

/// <summary>The sync and the download of the record, each into every fault: a dialog, the way home, and nothing lost.</summary>
public sealed class RequestFaultTests
{
    public static TheoryData<string, RequestFault> Cases()
    {
        var cases = new TheoryData<string, RequestFault>();
        foreach (var request in new[] { "status_cycle", "status_resume" })
        {
            foreach (var fault in Enum.GetValues<RequestFault>())
                cases.Add(request, fault);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFaultedRequestShowsItsDialogAndLosesNothing(string request, RequestFault fault)
    {
        // The record is downloaded as the game starts, the sync within its first seconds at home.
        var frames = request == "status_resume" ? 0 : RandomPlayer.FramesBetweenChecks;
        var failure = RequestFaults.Check(new RequestFaults.Sighting(request, SoakAccount.Town, 1, frames), fault);
        Assert.True(failure is null, failure);
    }
}
