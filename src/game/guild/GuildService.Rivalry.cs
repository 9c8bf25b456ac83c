namespace Durnax.Game.Guild;

// The rivalry's state, which the quest tab's look at the rivalry fills and the rivalry popup reads.
public sealed partial class GuildService
{
    /// <summary>The answer of a guildless player: the quest tab then hides its rivalry button.</summary>
    public const int NoRivalryForGuildless = -3;

    public Rivalry? guildRivalry { get; private set; }
    public Rivalry? historyRivalry { get; private set; }
    public List<int> rewardRivalry { get; private set; } = [];
    public int priceRivalry { get; private set; }
    public double timeEndRivalry { get; private set; }

    /// <summary>
    /// Asks for the guild's rivalry: the running one or the end of the registration time, the prizes, the entry price
    /// and the last finished one. <paramref name="showButton"/> hears whether the rivalry button belongs on the tab;
    /// an answer with any other code than 0 or the guildless one changes nothing.
    /// </summary>
    public void LoadRivalFromServer(Action<bool>? showButton)
    {
        var guildId = User.idGuild;
        Send(GuildEventCodes.GetRivalryInfo, [], OnError.Log, answer =>
        {
            var rivalry = answer.Read<RivalryInfoAnswer>();
            var code = rivalry.ErrorCode ?? 0;
            if (code == NoRivalryForGuildless)
            {
                showButton?.Invoke(false);
                return;
            }

            if (code != 0 || guildId != User.idGuild)
                return;

            showButton?.Invoke(true);
            ReadRivalries(answer);
            if (guildRivalry is not null)
            {
                timeEndRivalry = playerGuild?.timeReset ?? 0;
            }
            else
            {
                timeEndRivalry = rivalry.RegistrationEndsAt ?? 0;
            }

            if (rivalry.Prizes is { } rewards)
                rewardRivalry = [.. rewards];
            if (rivalry.JoinPrice is { } price)
                priceRivalry = price;
        });
    }

    /// <summary>What the guild's table asks of a guild of <paramref name="level"/> to enter a rivalry after its first.</summary>
    public int RivalryPriceAt(int level)
    {
        var prices = Config.priceParticipateRivalry;
        return level >= 1 && level <= prices.Length ? prices[level - 1] : 0;
    }

    /// <summary>The running rivalry and the last finished one, each cleared when the answer lacks it.</summary>
    public void ReadRivalries(ScriptData answer)
    {
        var rivalry = answer.Read<RivalryInfoAnswer>();
        guildRivalry = rivalry.Current is { } current ? Rivalry.Of(current) : null;
        historyRivalry = rivalry.Ended is { } ended ? Rivalry.Of(ended) : null;
    }
}
