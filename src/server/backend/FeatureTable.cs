/*
 * Builds the lookup from a request to the feature method that answers it. The constructor creates
 * each concrete Feature in this assembly, and Register files its marked methods under an event
 * code, frame kind or path. A caller looks up a Handler and calls Run, which checks access before
 * the method starts. Two handlers with the same key make Add throw, so the table is not built at
 * all.
 */
using System.Reflection;
using Durnax.Services.Backend;

namespace Durnax.Server.Backend;

/// <summary>A handler, with the check of who may call it.</summary>
sealed record Handler(string Name, Access Access, Func<Call, ScriptData> Invoke, int Cost = 1)
{
    public ScriptData Run(Call call)
    {
        // Demand throws on refusal, so a refused call never reaches the feature.
        call.Demand(Access);
        return Invoke(call);
    }
}

/// <summary>Creates one server's features and finds their handlers.</summary>
sealed class FeatureTable
{
    const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    readonly OrderedDictionary<Type, Feature> features = [];

    public FeatureTable(GameServer server)
    {
        // In a fixed order, since features share the seeded random source.
        var types = typeof(Feature).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract);
        foreach (var type in types.OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            // Needs a public parameterless constructor. Server is set only on the next line, so a
            // feature's constructor cannot use Settings, Now or anything else that goes through
            // it.
            var feature = (Feature)Activator.CreateInstance(type)!;
            feature.Server = server;
            features.Add(type, feature);
            // DeclaredOnly leaves out inherited methods: a handler written in a base class is not
            // registered for its subclasses.
            foreach (var method in type.GetMethods(AnyMethod | BindingFlags.DeclaredOnly))
                Register(feature, method);
        }
    }

    public Dictionary<string, Handler> Events { get; } = [];

    public Dictionary<FrameKind, Handler> Requests { get; } = [];

    public Dictionary<string, Handler> Paths { get; } = [];

    public IReadOnlyCollection<Feature> All => features.Values;

    /// <summary>
    /// Looks up the exact class: an abstract base type is no key here and throws.
    /// </summary>
    public T Get<T>() where T : Feature => (T)features[typeof(T)];

    void Register(Feature feature, MethodInfo method)
    {
        foreach (var mark in method.GetCustomAttributes())
        {
            switch (mark)
            {
                case HandlesAttribute handles:
                    var handle = Bind(feature, method);
                    // An event's answer is wrapped under Wire.ScriptData; the other two kinds
                    // return theirs whole.
                    Events.Add(
                        handles.Code,
                        new Handler(handles.Code, handles.Access, call => new() { [Wire.ScriptData] = handle(call) }, handles.Cost));
                    break;
                case AnswersAttribute answers:
                    Requests.Add(answers.Kind, new Handler($"{answers.Kind}", answers.Access, Bind(feature, method)));
                    break;
                case ServesAttribute serves:
                    Paths.Add(serves.Path, new Handler(serves.Path, Access.Anyone, Bind(feature, method)));
                    break;
            }
        }
    }

    static Func<Call, ScriptData> Bind(Feature feature, MethodInfo method)
    {
        var target = method.IsStatic ? null : feature;
        // A marked method with the wrong signature throws here, while the table is built, not at
        // its first call.
        if (method.ReturnType != typeof(void))
            return method.CreateDelegate<Func<Call, ScriptData>>(target);

        var handle = method.CreateDelegate<Action<Call>>(target);
        return call =>
        {
            handle(call);
            return [];
        };
    }
}
