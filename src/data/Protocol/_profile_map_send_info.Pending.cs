namespace TovrinV5.Data;

// TODO: belongs with the other profile requests.
public sealed class _profile_map_send_info
{
    public string? otherpid;
}
