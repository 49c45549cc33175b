using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Ui;

/// <summary>
/// The sprite-atlas cache every atlas picture goes through: an atlas is loaded once per exact path
/// string and kept for the run, so "Sprites/main/UI1" and "Sprites/Main/UI1" are two entries over one file.
/// </summary>
public sealed class PTextureMgr : Behaviour
{
    private static SceneObject? m_pMainObject;
    private static PTextureMgr? _Instance;

    private readonly Dictionary<string, IReadOnlyList<Sprite>> m_pAtlasDic = new(StringComparer.Ordinal);

    /// <summary>Loads every sprite under an atlas path; tests count the loads through it.</summary>
    internal Func<string, IReadOnlyList<Sprite>> LoadAll { get; set; } = Resources.LoadAll<Sprite>;

    /// <summary>The atlas paths cached so far, in exact spelling.</summary>
    internal IReadOnlyCollection<string> CachedPaths => m_pAtlasDic.Keys;

    /// <summary>The manager on the object that carries it; that object must have been created.</summary>
    public static PTextureMgr Instance()
    {
        if (_Instance is null)
        {
            if (m_pMainObject is null || m_pMainObject.IsDestroyed)
            {
                throw new InvalidOperationException("PTextureMgr.Instance() before the object carrying the manager was created");
            }

            _Instance = m_pMainObject.GetComponent<PTextureMgr>()
                ?? throw new InvalidOperationException($"'{m_pMainObject.Name}' carries no PTextureMgr");
        }

        return _Instance;
    }

    /// <summary>The sprite of that name in the atlas, or null with a warning when the atlas has none.</summary>
    public Sprite? LoadAtlasSprite(string _spriteAtlasPath, string _spriteName)
    {
        if (!m_pAtlasDic.TryGetValue(_spriteAtlasPath, out IReadOnlyList<Sprite>? atlas))
        {
            // A path that holds nothing is cached too: it is asked for once per run.
            atlas = LoadAll(_spriteAtlasPath);
            m_pAtlasDic.Add(_spriteAtlasPath, atlas);
        }

        for (int i = 0; i < atlas.Count; i++)
        {
            if (string.Equals(atlas[i].Name, _spriteName, StringComparison.Ordinal))
            {
                return atlas[i];
            }
        }

        Log.Warning("图片名:" + _spriteName + ";在图集中找不到");
        return null;
    }

    /// <summary>Forgets a cached atlas; the next ask loads it again.</summary>
    public void DeleteAtlas(string _spriteAtlasPath) => m_pAtlasDic.Remove(_spriteAtlasPath);

    protected override void Awake()
    {
        m_pMainObject = SceneObject;
        _Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_Instance, this))
        {
            _Instance = null;
            m_pMainObject = null;
        }
    }
}
