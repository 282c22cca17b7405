using System.Globalization;
using Slot = Velmora.Game.OperationMenuManager.OperationMenuButton;

namespace Velmora.Game;

/// <summary>
/// One row of the facility button bar: its buttons from left to right, each "Slot x", for a facility at rest or with a
/// timer running, storable or not.
/// </summary>
public sealed class OperationMenuRow : Component
{
    [Setting] public string[] Plain = [];
    [Setting] public string[] Stored = [];
    [Setting] public string[] Timed = [];
    [Setting] public string[] TimedStored = [];

    /// <param name="bUpgrade">A construction or an upgrade is running.</param>
    public (Slot Slot, float X)[] Get(bool bUpgrade, bool bStorage) =>
        _Read((bUpgrade, bStorage) switch
        {
            (false, false) => Plain,
            (false, true) => Stored,
            (true, false) => Timed,
            (true, true) => TimedStored,
        });

    protected override void Validate()
    {
        foreach (var strCell in (string[][])[Plain, Stored, Timed, TimedStored])
            _Read(strCell);
    }

    private (Slot, float)[] _Read(string[] strCell) => [.. strCell.Select(strEntry =>
    {
        var strParts = strEntry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return strParts.Length == 2 && Enum.TryParse<Slot>(strParts[0], out var eSlot) && eSlot < Slot.Max
            && float.TryParse(strParts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var fX)
                ? (eSlot, fX)
                : throw new ContentException($"\"{Node.Path}\": \"{strEntry}\" is not a button and its x.");
    })];
}
