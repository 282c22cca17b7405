namespace Velmora.Game;

/// <summary>How a wallet's gold or mana is spread over the tanks that hold it.</summary>
public static class TankShares
{
    /// <summary>Even shares; what a full tank cannot take goes to the others, the earlier ones first.</summary>
    public static int[] Divide(int iTotal, int[] iCapacities)
    {
        var iCount = iCapacities.Length;
        var iHeld = new int[iCount];
        var iDue = Enumerable.Repeat((long)(iTotal / iCount), iCount).ToArray();
        var iLeft = iTotal;
        int iBefore;
        do
        {
            iBefore = iLeft;
            for (var i = 0; i < iCount; i++)
                PourShare(i);
        }
        while (iLeft < iBefore && iLeft != iTotal % iCount);

        // The rest goes into one tank if any has room for it, and otherwise wherever it fits.
        foreach (var i in Enumerable.Range(0, iCount).OrderBy(i => Room(i) < iLeft).ToList())
            Pour(i, Room(i));
        return iHeld;

        int Room(int i) => iCapacities[i] - iHeld[i];

        void PourShare(int i)
        {
            if (Room(i) <= 0)
                return;
            var iFitting = (int)Math.Min(iDue[i], Room(i));
            var iOverflow = iDue[i] - iFitting;
            for (var j = 0; j < iCount; j++)
                iDue[j] += iOverflow;
            iDue[i] -= Pour(i, iFitting);
        }

        int Pour(int i, int iMost)
        {
            var iAmount = Math.Min(iLeft, iMost);
            iHeld[i] += iAmount;
            iLeft -= iAmount;
            return iAmount;
        }
    }
}
