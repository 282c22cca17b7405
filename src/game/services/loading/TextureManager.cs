namespace Velmora.Game;

/// <summary>One owner's pictures and palettes by name. Of two under one name, the first stays.</summary>
public sealed class TextureManager : Component
{
    private readonly Dictionary<string, Picture?> m_pTexList = [];
    private readonly Dictionary<string, Palette> m_pMaterialList = [];

    public void Initialize()
    {
        m_pTexList.Clear();
        m_pMaterialList.Clear();
    }

    /// <param name="bNotFoundExit">A picture that is not cached is not loaded either.</param>
    public Picture? GetTexture(string name, bool bNotFoundExit = false) =>
        m_pTexList.TryGetValue(name, out var pTexture) || bNotFoundExit ? pTexture : AddTexture(name);

    /// <summary>Hands over the cached picture at once, or else the asset host's when it has arrived.</summary>
    public void GetTexture(string name, AssetBundleManager.onLoadComplete Callback)
    {
        if (m_pTexList.TryGetValue(name, out var pTexture))
            Callback(null, pTexture);
        else
            AssetBundleManager.Instance.LoadData(name, "CharacterTexture", null, 1, false, Callback);
    }

    public Picture? AddTexture(string name) => AddTexture(name, Assets.FindPicture(name));

    public Picture? AddTexture(string name, Picture? pTexture)
    {
        m_pTexList.TryAdd(name, pTexture);
        return pTexture;
    }

    public Palette? GetMaterial(string name) => m_pMaterialList.GetValueOrDefault(name);

    public Palette AddMaterial(string name, Palette pMaterial)
    {
        m_pMaterialList.TryAdd(name, pMaterial);
        return pMaterial;
    }
}
