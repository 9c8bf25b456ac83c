using System.Text.Json;
using Durnax.Engine;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Notifications;

/// <summary>A reminder that calls the player back.</summary>
public sealed record LocalNotification(DateTimeOffset Due, string Title, string Text, NotificationIcon? Icon = null);

/// <summary>The small picture beside a reminder, and its colour as "#RRGGBB".</summary>
public sealed record NotificationIcon(string Name, string Color);

/// <summary>The schedule of reminders, kept in the profile. Nothing shows them while the game is closed.</summary>
public sealed class LocalNotifications(string? path, Func<DateTimeOffset> now, ILogger log)
{
    public IReadOnlyList<LocalNotification> Scheduled => Entries;

    List<LocalNotification> Entries => field ??= Load();

    public void Schedule(TimeSpan delay, string title, string text, NotificationIcon? icon = null)
    {
        Entries.Add(new LocalNotification(now() + delay, title, text, icon));
        Save();
    }

    public void CancelAll()
    {
        Entries.Clear();
        Save();
    }

    List<LocalNotification> Load()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The notification schedule is damaged and starts afresh: {Reason}", error.Message);
            return [];
        }
    }

    void Save()
    {
        if (path is not null)
            AtomicFile.Write(path, JsonSerializer.Serialize(Entries));
    }
}
