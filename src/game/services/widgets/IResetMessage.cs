namespace Velmora.Game;

/// <summary>Hears that the home scene has closed or switched the menu that it is part of.</summary>
public interface IResetMessage
{
    void pikOnResetMessage();
}
