using Durnax.Engine;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Server.Storage;
using Durnax.Services.Backend;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Hub;
using Microsoft.Extensions.Logging;

namespace Durnax.Server;

/// <summary>The backend without a transport: frames and posts go in, stored state changes, frames come out.</summary>
/// <remarks>All work happens inside <see cref="Commit"/>, and nothing is sent until what it reports is on disk.</remarks>
public sealed class GameServer : IDisposable
{
    const string DatabaseFile = "server.db";

    /// <summary>Requests that a connection may send while one of its own is being checked; a game sends a few.</summary>
    const int MostHeldFrames = 100;

    readonly Lock turn = new();
    readonly SettingsFile settingsFile;
    readonly FeatureTable features;
    readonly List<Action> afterCommit = [];

    /// <summary>What puts the copies in memory back as they were, should the work that changed them be undone.</summary>
    readonly List<Action> undo = [];

    /// <exception cref="StartupException">The data folder, the database or the settings file cannot be used.</exception>
    public GameServer(ServerOptions options, RoomHub? rooms = null)
    {
        Options = options;
        Rooms = rooms ?? NewRooms(options, () => Sessions);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        try
        {
            KeepPrivate(options);
            settingsFile = new SettingsFile(
                Path.Combine(options.DataFolder, "settings.json"), options.FirstSettings, options.Log,
                settings => GameContent.Check(options, settings));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {options.DataFolder} cannot be used: {error.Message}", error);
        }

        Content = new GameContent(options, Settings);
        Database = new Database(Path.Combine(options.DataFolder, DatabaseFile), options.SyncsToDisk);
        Players = new PlayerStore(Database, undo.Add);
        features = new FeatureTable(this);
        foreach (var feature in features.All)
            feature.OnStart();
    }

    public ServerOptions Options { get; }

    /// <summary>
    /// A room hub that checks logins against the sessions of the moment, and names each user as their record does.
    /// A host whose server restarts keeps its hub, so the sessions are asked for each time; without any, nobody gets in.
    /// </summary>
    internal static RoomHub NewRooms(ServerOptions options, Func<SessionTable?> sessions) =>
        new(options.Time, (playerId, ticket) => sessions()?.IsRoomTicket(playerId, ticket) == true, options.Log)
        {
            MatchEndKey = RoomKeys.MatchEnd,
            MatchModeKey = RoomKeys.Mode,
            Asks = Server.Rooms.MatchCalls.Asks,
            NameOf = playerId => sessions()?.NameOf(playerId),
        };

    public ServerSettings Settings => settingsFile.Current;

    public GameContent Content { get; private set; }

    public Database Database { get; }

    public PlayerStore Players { get; }

    public SessionTable Sessions { get; } = new();

    public RoomHub Rooms { get; }

    public Random Random { get; }

    /// <summary>Server time: milliseconds since the Unix epoch.</summary>
    public long Now => Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public IReadOnlyCollection<string> HandledEvents => features.Events.Keys;

    /// <summary>
    /// Where a host does what is too slow for the request thread, such as checking a password; without one, it is done
    /// in place.
    /// </summary>
    public ISideWork? SideWork { get; set; }

    internal IReadOnlyCollection<Feature> Features => features.All;

    public T Get<T>() where T : Feature => features.Get<T>();

    /// <summary>Runs a batch of work under one write to disk, then sends what the batch has produced.</summary>
    public void Commit(Action batch)
    {
        lock (turn)
        {
            try
            {
                Database.Atomically(() =>
                {
                    if (settingsFile.Reload())
                        ApplySettings();
                    Transact(batch);
                });
                undo.Clear();
                foreach (var effect in afterCommit)
                    effect();
            }
            catch
            {
                Undo(0);
                throw;
            }
            finally
            {
                afterCommit.Clear();
            }
        }
    }

    /// <summary>Edits the settings file, as an operator would.</summary>
    public void ChangeSettings(Action<ServerSettings> change) => Commit(() =>
    {
        change(Settings);
        settingsFile.Save();
        ApplySettings();
    });

    /// <summary>
    /// What a frame from a client takes of its connection's allowance, in ordinary requests, by the handler that answers
    /// it (<see cref="HandlesAttribute.Cost"/>); a frame that none answers costs one, and is refused when it comes. Any
    /// thread may ask.
    /// </summary>
    public int CostOf(Frame? frame) =>
        frame is { Kind: FrameKind.LogEvent }
        && frame.Body.Read<LogEventRequest>() is { Code: { } code } && features.Events.TryGetValue(code, out var handler)
            ? handler.Cost
            : 1;

    /// <summary>Handles one frame from a client. Call inside <see cref="Commit"/>.</summary>
    public void Receive(Session session, string text) =>
        Receive(session, text.Length > Wire.LongestFrame ? null : Frame.Decode(text));

    /// <summary>
    /// Handles one frame that the transport has read on its own thread, so that the request thread spends nothing on
    /// the reading; null for one that it could not read or that is too long. Call inside <see cref="Commit"/>.
    /// </summary>
    public void Receive(Session session, Frame? frame)
    {
        if (session.IsClosed)
            return;

        // Answers go out in the order of their requests, so those behind one whose slow work is under way wait for it.
        if (session.Held is { } held)
        {
            if (held.Count < MostHeldFrames)
            {
                held.Enqueue(frame);
                return;
            }

            Options.Log.LogWarning("Dropped a client that sent too much while its request was checked");
            AfterCommit(session.Peer.Drop);
            return;
        }

        if (frame is null || !features.Requests.TryGetValue(frame.Kind, out var handler))
        {
            Options.Log.LogWarning("Dropped a client that sent a malformed frame");
            AfterCommit(session.Peer.Drop);
            return;
        }

        var request = frame.Body;
        if (frame.Kind == FrameKind.LogEvent
            && request.Read<LogEventRequest>() is { Code: { } code } logged
            && features.Events.TryGetValue(code, out var known))
            (handler, request) = (known, logged.Attributes);

        Answer(handler, new Call(this, session, request), body =>
        {
            var answer = new Frame(FrameKind.Answer, frame.Id, body).Encode();
            return () => session.Peer.Send(answer);
        }, session.Peer.Drop);
    }

    /// <summary>
    /// Gives <paramref name="answer"/> the answer to a post, or null for a bad one, once what the handler did is on disk.
    /// Call inside <see cref="Commit"/>; an answer that waits for slow work comes in a later one.
    /// </summary>
    /// <param name="address">Where the post comes from, for the limits that go by address.</param>
    public void Serve(string path, string json, Action<string?> answer, string? address = null)
    {
        if (json.Length > Wire.MaxRequestLength || !ScriptData.TryParse(json, out var request))
        {
            AfterCommit(() => answer(null));
            return;
        }

        if (path.Split('?')[0].Split('/', 3) is ["", var id, var rest] && $"/{rest}" == WebPaths.Picture)
            (path, request) = (WebPaths.Picture, request.With(new PortraitRequest(id)));
        if (!features.Paths.TryGetValue(path, out var handler) && !TryServeBelow(path, request, out handler))
        {
            AfterCommit(() => answer(null));
            return;
        }

        Answer(handler, new Call(this, null, request, address), body =>
        {
            var text = body.ContainsKey(Wire.Errors) ? null : body.Json;
            return () => answer(text);
        }, () => answer(null));
    }

    /// <summary>
    /// Runs a handler, and sends its answer ahead of whatever the handler pushes: at once, or once the slow work that it
    /// has set aside is done, when it runs again with the result. Meanwhile the session's later requests wait.
    /// </summary>
    /// <param name="lost">Tells the client when the request's end could not be stored.</param>
    void Answer(Handler handler, Call call, Func<ScriptData, Action> reply, Action lost)
    {
        var place = afterCommit.Count;
        var answer = Run(handler, call);
        if (call.SetAside is not { } slow || SideWork is not { } side || answer.ContainsKey(Wire.Errors))
        {
            afterCommit.Insert(place, reply(answer));
            return;
        }

        var session = call.SessionOrNone;
        if (session is not null)
            session.Held ??= [];
        side.Run(Guard(slow, handler.Name), result =>
        {
            var held = session?.Held;
            if (session is not null)
                session.Held = null;
            if (result is SlowWorkFailed)
                afterCommit.Add(reply(Wire.Error("server", "FAILED")));
            else
                Answer(handler, call.With(result), reply, lost);

            while (session is not null && held?.TryDequeue(out var next) == true)
                Receive(session, next);
        }, lost);
    }

    /// <summary>Slow work that throws is logged, and its request answered as any that fails.</summary>
    Func<object> Guard(Func<object> slow, string name) => () =>
    {
        try
        {
            return slow();
        }
        catch (Exception error)
        {
            Options.Log.LogError(error, "{Request} failed", name);
            return new SlowWorkFailed();
        }
    };

    sealed class SlowWorkFailed;

    /// <summary>A path under a served one, such as a picture under "/events", goes to it with the whole path.</summary>
    bool TryServeBelow(string path, ScriptData request, out Handler handler)
    {
        var bare = path.Split('?')[0];
        var parent = features.Paths.Keys.Where(served => bare.StartsWith(served + "/", StringComparison.Ordinal))
            .MaxBy(served => served.Length);
        handler = parent is null ? null! : features.Paths[parent];
        request["path"] = bare;
        return parent is not null;
    }

    /// <summary>Ends the login of a client that has gone. Call inside <see cref="Commit"/>.</summary>
    public void Disconnect(Session session)
    {
        session.IsClosed = true;
        session.Held = null;
        Get<Authentication>().LogOut(session);
    }

    public void Dispose()
    {
        lock (turn)
            Database.Dispose();
    }

    internal void AfterCommit(Action effect) => afterCommit.Add(effect);

    /// <summary>Keeps a copy in memory true to the table: <paramref name="action"/> runs if the work at hand is undone.</summary>
    internal void OnUndo(Action action) => undo.Add(action);

    void Undo(int from)
    {
        for (var i = undo.Count - 1; i >= from; i--)
            undo[i]();
        undo.RemoveRange(from, undo.Count - from);
    }

    /// <summary>
    /// The database, the keys, the certificate and the mailed codes are secrets, and a folder made by an older server
    /// may have let others read them. The database's journals take the database's own mode when SQLite makes them.
    /// </summary>
    static void KeepPrivate(ServerOptions options)
    {
        PrivateFiles.KeepAll(options.DataFolder);
        PrivateFiles.KeepAll(options.KeysFolder);
        PrivateFiles.KeepAll(options.OutboxFolder);
        PrivateFiles.Create(Path.Combine(options.DataFolder, DatabaseFile));
    }

    internal void Push(Session session, FrameKind kind, ScriptData body)
    {
        var text = new Frame(kind, 0, body).Encode();
        AfterCommit(() => session.Peer.Push(text));
    }

    ScriptData Run(Handler handler, Call call)
    {
        try
        {
            ScriptData answer = [];
            Transact(() => answer = handler.Run(call));
            return answer;
        }
        catch (BadRequestException refusal)
        {
            Options.Log.LogDebug("Refused {Request}: {Subject} {Reason}", handler.Name, refusal.Subject, refusal.Message);
            return Wire.Error(refusal.Subject, refusal.Message);
        }
        catch (Exception error) when (Database.IsInTransaction)
        {
            Options.Log.LogError(error, "{Request} failed", handler.Name);
            return Wire.Error("server", "FAILED");
        }
    }

    /// <summary>Work that fails leaves nothing behind: no rows, no changed records and no messages.</summary>
    void Transact(Action work)
    {
        var effectsBefore = afterCommit.Count;
        var undoBefore = undo.Count;
        try
        {
            Database.Atomically(() =>
            {
                work();
                Players.SaveChanges();
            });
        }
        catch
        {
            Undo(undoBefore);
            afterCommit.RemoveRange(effectsBefore, afterCommit.Count - effectsBefore);
            throw;
        }
        finally
        {
            Players.Forget();
        }
    }

    void ApplySettings()
    {
        Content = new GameContent(Options, Settings);
        foreach (var feature in Features)
            feature.OnSettingsChanged();
    }
}
