namespace QuillCube.Content.Tutorial;

/// <summary>
/// The tutorial as design data: sections in reading order, each a header and its pictures from top to bottom,
/// and the margins of the strip they are laid out in. Each laid-out strip is made at the first request and kept.
/// </summary>
public sealed class TutorialData
{
    /// <summary>Space above the first picture.</summary>
    public float topMargin = 20f;
    /// <summary>Space below the last picture.</summary>
    public float bottomMargin = 300f;
    /// <summary>Space above the first picture of every section after the first.</summary>
    public float sectionPadding = 20f;
    public TutorialSection[] sections = [];

    readonly Dictionary<int, TutorialCacheData> _cacheData = [];

    /// <summary>The strip laid out in <paramref name="columns"/> columns, made at the first request and kept.</summary>
    public TutorialCacheData GetCacheData(int columns = 1)
    {
        if (!_cacheData.TryGetValue(columns, out var cache))
        {
            cache = new TutorialCacheData();
            cache.Init(this, columns);
            _cacheData[columns] = cache;
        }
        return cache;
    }

    /// <summary>One stage of the method: its name and its pictures.</summary>
    public sealed class TutorialSection
    {
        public string header = "";
        public TutorialPicture[] itemsInOrder = [];
    }
}
