using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Resources;

/// <summary>
/// Assets by name, each loaded from the store at most once per run: a cache entry is made at the first request and
/// kept, a miss included (later requests of a missing name return null without trying again).
/// </summary>
public sealed class ResourcesService : MonoSingleton<ResourcesService>
{
    private readonly ResourcesAssetFactory mAssetFactory = new();
    private readonly Dictionary<string, ViewTemplate?> mEffects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> mAudioClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> mSprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ViewTemplate?> mTemplates = new(StringComparer.Ordinal);

    public override bool Initialize() => true;

    public override void UnInitialize()
    {
        mEffects.Clear();
        mAudioClips.Clear();
        mSprites.Clear();
        mTemplates.Clear();
    }

    /// <summary>The clip "Audios/" + name, or null.</summary>
    public AudioClip? LoadAudioClip(string name) => Cached(mAudioClips, name, mAssetFactory.LoadAudioClip);

    /// <summary>The image "Sprites/" + name, or null.</summary>
    public Sprite? LoadSprite(string name) => Cached(mSprites, name, mAssetFactory.LoadSprite);

    /// <summary>The template at the full path, or null (logged once).</summary>
    public ViewTemplate? LoadTemplate(string name) => Cached(mTemplates, name, mAssetFactory.LoadTemplate);

    /// <summary>A new instance of the effect template "Effects/" + name, or null (logged once).</summary>
    public View? LoadEffect(string name)
    {
        if (!mEffects.TryGetValue(name, out ViewTemplate? template))
        {
            template = mAssetFactory.LoadAsset(ResourcesAssetFactory.EffectPath + name) as ViewTemplate;
            mEffects.Add(name, template);
        }
        return template?.Instantiate();
    }

    private static TAsset? Cached<TAsset>(Dictionary<string, TAsset?> cache, string name, Func<string, TAsset?> load) where TAsset : class
    {
        if (cache.TryGetValue(name, out TAsset? asset)) return asset;
        asset = load(name);
        cache.Add(name, asset);
        return asset;
    }
}
