namespace Durnax.Game.Session;

/// <summary>A short store of chat lines by country, each handed out once.</summary>
public sealed class QemtzData
{
    const int Capacity = 16;

    public readonly List<ChatData> chatDataList =
    [
        new("Anyone up for a team battle?", "US"),
        new("That last stone run was close!", "US"),
        new("Good game, all.", "GB"),
    ];

    public void AddChat(ChatData chatData)
    {
        if (chatDataList.Count >= Capacity)
            chatDataList.RemoveAt(0);
        chatDataList.Add(chatData);
    }

    public ChatData? GetRandomChat()
    {
        var country = BackendSession.Instance.applicationUser.Country;
        var candidates = chatDataList.FindAll(line => line.country == country);
        if (candidates.Count == 0)
            return null;

        var drawn = candidates[Rng.Range(0, candidates.Count)];
        chatDataList.Remove(drawn);
        return drawn;
    }
}

/// <summary>A chat line and the country that it belongs to.</summary>
public sealed record ChatData(string content, string country);
