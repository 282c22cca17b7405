namespace Velmora.Game;

/// <summary>Remembers the cell of a zone tile.</summary>
public sealed class ZocClass : Component
{
    private FacilityBlockPos m_sBlockPos;

    public FacilityBlockPos GetBlockPos() => m_sBlockPos;

    public void SetBlockPos(FacilityBlockPos sPos) => m_sBlockPos = sPos;
}
