using System.Globalization;

namespace Durnax.Game.Config;

/// <summary>The remote settings: built-in defaults, which the server's values override from the start-up fetch on.</summary>
public sealed partial class RemoteConfigControl
{
    /// <summary>The A/B samples that a player can fall in.</summary>
    public enum ABTestFeature
    {
        questSystem,
        boxSystem,
        nothing,
    }

    readonly Dictionary<string, string> defaultvalueDic = CreateDefaultDic();

    /// <summary>The name of the player's <see cref="ABTestFeature"/>.</summary>
    public string ABTestGroup = nameof(ABTestFeature.nothing);

    /// <summary>The start-up fetch has ended, well or not.</summary>
    public bool IsFetchComplete { get; private set; }

    /// <summary>False while only the built-in defaults are known.</summary>
    public bool HasServerValues { get; private set; }

    public SwitchFeature SwitchMyFeature { get; set; } = new();

    /// <summary>The same object as <c>ServiceStartup.instance.remoteConfig</c>, and never absent.</summary>
    public static RemoteConfigControl Current => App.Current.Get<RemoteConfigControl>();

    public void Initialize()
    {
        Outside.RemoteSettings.SetDefaults(defaultvalueDic);
        FetchData();
    }

    public string GetStringDataWithCheckingRemoteValid(string key)
    {
        if ((Outside.RemoteSettings.GetString(key) ?? defaultvalueDic.GetValueOrDefault(key)) is { } text)
            return text;

        BugTracking.SendBug("#1986", $"No such setting at GetStringDataWithCheckingRemoteValid bug at key {key}");
        return "";
    }

    public int GetNumberDataWithCheckingRemoteValid(string key) =>
        (int)(Outside.RemoteSettings.GetLong(key) ?? long.Parse(defaultvalueDic[key], CultureInfo.InvariantCulture));

    public bool GetBooleanDataWithCheckingRemoteValid(string key) =>
        Outside.RemoteSettings.GetBool(key) ?? bool.Parse(defaultvalueDic[key]);

    /// <summary>A setting read into a record. A server value that does not parse gives way to the default.</summary>
    public T Record<T>(string key) where T : class =>
        JsonText.TryRead<T>(Text(key), out var record) ? record : JsonText.Read<T>(defaultvalueDic[key]);

    /// <summary>
    /// A setting read through its shape. A server value that is no object, or that <paramref name="readsWhole"/> finds
    /// a member of the wrong kind in, gives way to the default, as a record's value does.
    /// </summary>
    public T Shaped<T>(string key, Func<ScriptData, bool> readsWhole) where T : IScriptShape<T>
    {
        var text = Text(key);
        if (ScriptData.TryParse(text, out var served) && readsWhole(served))
            return T.From(served);

        if (text.Length > 0)
            Log.Warning($"Unreadable {typeof(T).Name}: {text}");
        return T.From(ScriptData.Parse(defaultvalueDic[key]));
    }

    /// <summary>Two or more whole numbers between commas, or null for anything else.</summary>
    public static int[]? ParseToArray(string text)
    {
        int?[] numbers = [.. text.Split(',').Select(WholeNumber)];
        return numbers.Length < 2 || numbers.Contains(null) ? null : [.. numbers.OfType<int>()];
    }

    public static int ParseToNumber(string text) => WholeNumber(text) ?? -1;

    static int? WholeNumber(string text) =>
        int.TryParse(text.Replace(" ", ""), CultureInfo.InvariantCulture, out var number) ? number : null;

    // Every setting is a text. The file holds JSON texts as plain JSON, to keep them readable.
    static Dictionary<string, string> CreateDefaultDic()
    {
        var file = ScriptData.Parse(Assets.Text(Services.Settings.RemoteSettings.DefaultsFile));
        return file.ToDictionary(setting => setting.Key, setting => setting.Value switch
        {
            List<object?> rows => string.Join(", ", rows),
            var value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        });
    }

    string Text(string key) => GetStringDataWithCheckingRemoteValid(key);

    void FetchData() => Outside.RemoteSettings.Fetch(FetchComplete);

    void FetchComplete(bool succeeded)
    {
        if (succeeded)
            Outside.RemoteSettings.Activate();
        else
            Log.Info("The remote settings could not be fetched; the defaults stay in force");

        PrivateInit();
        IsFetchComplete = true;
        HasServerValues |= succeeded;
    }

    void PrivateInit()
    {
        SwitchMyFeature = Record<SwitchFeature>("switchFeature");
        ABTestGroup = Text("earlyDrop");
    }
}
