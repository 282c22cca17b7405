namespace Velmora.Server;

/// <summary>One area of the game's requests. <see cref="GameServer"/> lists them all.</summary>
internal interface IArea
{
    /// <summary>The area's own tables, as statements that can run at every start.</summary>
    string Schema => "";

    /// <summary>For the rare area that needs more of the host than routes.</summary>
    void AddServices(IServiceCollection services)
    {
    }

    void Map(Api api);
}
