namespace Velmora.Tools;

/// <summary>The pictures of one area. Sets run in parallel, so each does its work in a game of its own.</summary>
public interface IShots
{
    void Take(Album album);
}
