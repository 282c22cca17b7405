namespace Velmora.Game;

/// <summary>A row that fills itself from the columns of one table line.</summary>
public interface ITableRow
{
    void Initialize(string[] columns);
}
