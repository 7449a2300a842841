namespace QuillCube.Content.Tutorial;

/// <summary>
/// The tutorial as design data: sections in reading order, each a header and its pictures from top to bottom,
/// and the margins of the strip they are laid out in. The laid-out strip is made at the first request and kept.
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

    TutorialCacheData? _cacheData;

    public TutorialCacheData GetCacheData()
    {
        if (_cacheData is null)
        {
            _cacheData = new TutorialCacheData();
            _cacheData.Init(this);
        }
        return _cacheData;
    }

    /// <summary>One stage of the method: its name and its pictures.</summary>
    public sealed class TutorialSection
    {
        public string header = "";
        public TutorialPicture[] itemsInOrder = [];
    }
}
