/*
 * Lists the waiting presents and pays out one of them. Both handlers start from
 * Presents.WaitingFor, so a present can be taken only while it would also be listed, and the
 * presentseq that the list gives out is the key that a receipt sends back.
 */
namespace Velmora.Server;

/// <summary>The present box. A receipt pays what was stored, whatever the request names.</summary>
internal sealed class PresentArea : IArea
{
    public string Schema => Presents.Schema;

    public void Map(Api api)
    {
        api.Session("present_data", List);
        api.Session<_present_get_send_info>("present_get", Take);
    }

    private static ResultPresentData List(Call call, Player player)
    {
        var items = Presents.WaitingFor(call, player).ConvertAll(present => Describe(present, call.Now));
        return new() { pid = $"{player.Pid}", presentcnt = $"{items.Count}", presentdata = items };
    }

    private static ServerPresentItem Describe(Present present, DateTimeOffset now)
    {
        // Without an expiry the end is set to now, so the remaining time is zero and
        // receipttimeflg "1" marks the present as unlimited. Expires holds UTC ticks.
        var end = present.Expires is { } ticks ? new DateTimeOffset(ticks, TimeSpan.Zero) : now;
        return new()
        {
            presentseq = $"{present.Seq}",
            receipttimeflg = present.Expires == null ? "1" : "0",
            limittime = DateText.FromInstant(end),
            Spamlimittime = end - now,
            headline = Encryption.ConvertStringToBase64(present.Headline),
            presentid = $"{(int)present.Kind}",
            presentnum = $"{present.Amount}",
        };
    }

    private static ResultBase Take(Call call, Player player, _present_get_send_info request)
    {
        // The numbers are compared as text, so "07" does not match present 7, and null matches
        // nothing.
        var present = Presents.WaitingFor(call, player).Find(waiting => $"{waiting.Seq}" == request.presentseq)
            ?? throw new Refusal(ResultCode.BadRequest);
        Presents.Remove(call, present);

        var record = player.Record;
        // Kind and amount come from the stored present. A new kind needs its own case, since the
        // present has already left the box by now.
        switch (present.Kind)
        {
            case PresentKind.Mana: record.sMana.AddValue(present.Amount); break;
            case PresentKind.Gold: record.sGold.AddValue(present.Amount); break;
            case PresentKind.Resource: record.sResource.AddValue(present.Amount); break;
            case PresentKind.Crystal: record.GainFreeCrystals(present.Amount); break;
        }
        return new();
    }
}
