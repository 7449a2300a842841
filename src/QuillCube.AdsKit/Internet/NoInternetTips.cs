using QuillCube.Engine.Platform;

namespace QuillCube.AdsKit.Internet;

/// <summary>The two lines of the no-internet overlay in the system's language.</summary>
public static class NoInternetTips
{
    public static (string Tips1, string Tips2) For(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => ("貌似你没有网络啊亲~", "稍后连上网络再回来玩吧，等你呦~"),
        SystemLanguage.ChineseTraditional => ("貌似你沒有網路啊親~", "稍後連上網路再回來玩吧，等你呦~"),
        _ => ("Oops, looks like you have no internet.", "Connect to the Internet and come back later, waiting for you~"),
    };
}
