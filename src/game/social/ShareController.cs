namespace Durnax.Game.Social;

/// <summary>
/// A small cache of share pictures in the profile. The names come from the server's list, so only plain file names are
/// ever turned into paths: a name with a folder in it would let the list write or delete any file of the player's.
/// </summary>
public sealed class ShareController : Behaviour
{
    public const string CacheFolder = "Kestrune_ShareData";
    const string Extension = ".png";

    public AllShareImgInfo allShareImgInfo { get; private set; } = new();

    /// <summary>The menu's way to the memes; the cross-promotion button takes its place while it shows.</summary>
    public Button? shareButton { get; init; }

    public MemeShareManager? popupShareSrc { get; init; }

    /// <summary>The cache folder, or null without a profile.</summary>
    public string? localUrl { get; private set; }

    /// <summary>The folder's files when the cache was made; later writes do not enter it.</summary>
    public IReadOnlyList<string> fileInfoLst { get; private set; } = [];

    public static ShareController? instance => Singles.Find<ShareController>();

    /// <summary>A name that is a file in the cache folder and nothing else.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0;

    public void GetShareImageList() => shareButton?.Active = true;

    public void CreateShareImgData(string json) => allShareImgInfo = AllShareImgInfo.CreateFromJson(json);

    /// <summary>The entries, each pointing at its cached picture when there is one; a cached file of an entry without
    /// a picture on the list is dropped.</summary>
    public List<ShareImgInfo> GetNewShareItemLst()
    {
        var entries = new List<ShareImgInfo>(allShareImgInfo.allShareUrl);
        foreach (var entry in entries)
        {
            if (GetDataStorePath(entry.name) is not { } path)
                continue;

            var file = entry.name + Extension;
            if (fileInfoLst.Contains(file))
                entry.url = new Uri(path).AbsoluteUri;
            else if (File.Exists(path))
                File.Delete(path);
        }

        return entries;
    }

    public void SavePictureToLocal(ShareImgInfo info)
    {
        if (fileInfoLst.Contains(info.name + Extension) || info.png is null || GetDataStorePath(info.name) is not { } path)
            return;

        try
        {
            File.WriteAllBytes(path, info.png);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A share picture could not be kept: {failure.Message}");
        }
    }

    public static int GetStartIndex(List<ShareImgInfo> list) => list.Count(entry => entry.png != null);

    /// <summary>Where a picture of that name is kept; null for a name that is not a plain file name.</summary>
    public string? GetDataStorePath(string name) =>
        localUrl is { } folder && IsPlainName(name) ? Path.Combine(folder, name + Extension) : null;

    protected override void OnCreate()
    {
        Singles.Claim(this);
        if (Device.ProfileFolder is not { } profile)
            return;

        localUrl = Path.Combine(profile, CacheFolder);
        Directory.CreateDirectory(localUrl);
        fileInfoLst = [.. Directory.EnumerateFiles(localUrl).Select(Path.GetFileName).OfType<string>()];
    }
}

/// <summary>The list of share pictures that the server offers.</summary>
public sealed class AllShareImgInfo
{
    public List<ShareImgInfo> allShareUrl = [];

    public static AllShareImgInfo CreateFromJson(string json)
    {
        var list = (ScriptData.TryParse(json, out var parsed) ? parsed : []).Read<ShareList>();
        return new() { allShareUrl = [.. list.Pictures.Select(picture => new ShareImgInfo { name = picture.Name, url = picture.Url })] };
    }
}

public sealed class ShareImgInfo
{
    /// <summary>The file name without its extension.</summary>
    public string name = "";

    /// <summary>Where the picture is; the cached file once there is one.</summary>
    public string url = "";

    /// <summary>The picture as PNG, once it has been fetched.</summary>
    public byte[]? png;
}
