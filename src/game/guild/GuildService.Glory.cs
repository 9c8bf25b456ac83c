using Durnax.Rules;

namespace Durnax.Game.Guild;

// The week's glory box and the skins that it gives, and the wheel that guild tickets turn.
public sealed partial class GuildService
{
    /// <summary>The guild spin's prize slot, for its screen.</summary>
    public event Action<int>? rewardGift;

    public SpinGuildData? tempSpinData { get; private set; }

    /// <summary>Opens the glory box: from a mail at once, from the glory tab once both glories are reached.</summary>
    public void ClaimGloryBox(bool mail)
    {
        var isReached = User.gloryBoxDaily >= User.gloryBoxRequired && playerGuild is { } guild
            && guild.weekGlory >= guild.gloryBoxRequired;
        if (!mail && !isReached)
            return;

        CallClaimGloryBoxFromServer(mail);
    }

    /// <summary>
    /// The guild's week has ended by the server's clock. The server starts the new week at its next answer, so the
    /// guild's information brings its reset time and week glory, and the set-up the member's glory box.
    /// </summary>
    public void AskForNewWeek()
    {
        var (generation, guildId) = (guildGeneration, User.idGuild);
        if (string.IsNullOrEmpty(guildId))
            return;

        var asked = new GuildSettingsRequest(guildId, null).ToScriptData();
        Send(GuildEventCodes.CreateGuild, asked, OnError.LogBriefly, answer =>
        {
            if (GuildVerdict.IsDone(answer) && generation == guildGeneration && guildId == User.idGuild)
                ServerCopy.TakeInformation(guildId, GuildProfile.InAnswer(answer), answer);
        });
        LoadDataPlayer();
    }

    /// <summary>Sends nothing: a match's glory goes through <see cref="PushGloryToServer"/>.</summary>
    public void PushGloryServer(int amount)
    {
    }

    public void CallClaimGloryBoxFromServer(bool isMail) =>
        SendAndWait(GuildEventCodes.ClaimGloryBox, new GloryBoxClaim(isMail).ToScriptData(), OnError.Log, data =>
        {
            var answer = data.Read<GloryBoxAnswer>();
            if (answer.Verdict.Done != true)
                return;

            var result = answer.Reward ?? "";
            if (SkinSystem.instance is { } skins)
                skins.colorSkins = answer.Colours?.ToList() ?? [];
            // A mailed box is an ended week's; this week's box stays to be opened.
            if (!isMail)
                ServerCopy.TakeGloryBoxOpened();
            if (IBoxScreen.Found is { } opener)
            {
                opener.OpenBox(BoxIds.Glory);
                opener.ShowContents(result);
            }

            BoxReport.Send(result.Split('&'), BoxIds.Glory);
            if (!isMail && GuildScreens.GloryTab is { } tab)
                tab.ShowClaimed();
            AddSkinItem(result, answer.SkinCardsHeld ?? new Dictionary<string, int>());
            TrackGuildEvent.TrackGuildOpenGloryBox();
            if (playerGuild is { } own)
                AnalyticsLog.Current.TrackEventGloryBox(own, result);
        });

    /// <summary>
    /// Credits the skin cards after the first "|": the tank and the amount of each piece, the colour and the cards now
    /// held of the skin from the answer.
    /// </summary>
    public void AddSkinItem(string result, IReadOnlyDictionary<string, int> held)
    {
        if (result.IndexOf('|') is var bar && bar < 0)
            return;

        var pieces = result[(bar + 1)..].Split('+', StringSplitOptions.RemoveEmptyEntries);
        var colours = SkinSystem.instance?.colorSkins ?? [];
        for (var k = 0; k < pieces.Length; k++)
        {
            var parts = pieces[k].Split('%');
            var (tankId, amount) = (parts[0], parts.Length > 1 && int.TryParse(parts[1], out var count) ? count : 0);
            var skinId = $"{tankId}{colours.ElementAtOrDefault(k)}";
            if (held.TryGetValue(skinId, out var cards))
                AddSkinToConfig(tankId, skinId, cards);
            if (ConfigGame.Current.FindTank(tankId) is { } tank)
            {
                AnalyticsLog.Current.TrackCardChangeEvent("Gift_Code_Reward", amount, tank.tankName, "Skin",
                    $"{tank.typeTank}", tank.isOwned ? $"{tank.Level}" : "Lock", "None");
            }
        }
    }

    /// <summary>
    /// The skin of a catalogue tank now holds <paramref name="held"/> cards, as the server counts them; nothing happens
    /// when the tank or the skin is unknown.
    /// </summary>
    public void AddSkinToConfig(string idTank, string idSkin, int held)
    {
        if (ConfigGame.Current.FindTank(idTank)?.tankSkins.Exists(skin => skin.skinID == idSkin) == true)
            ServerCopy.TakeSkinCards(idSkin, held);
    }

    /// <summary>Four tickets a spin; the server draws the slot, and the wheel turns to it.</summary>
    public void GetGiftFromSpin() => Send(GuildEventCodes.SpinGuildTickets, [], OnError.Log, answer =>
    {
        if (!GuildVerdict.IsDone(answer))
            return;

        var spin = answer.Read<WheelSpinAnswer>();
        var slot = spin.Slot ?? 0;
        tempSpinData = spin.Wheel is { } wheel ? SpinGuildData.Of(wheel) : null;
        ServerCopy.TakeSpin(answer);
        rewardGift?.Invoke(slot);
        if (User.spinData?.listItem.ElementAtOrDefault(slot) is not { } prize)
            return;

        var card = spin.CardsHeld ?? 0;
        if (prize.type == WheelPrizes.TankCard && ConfigGame.Current.FindTank(prize.name) is { } tank)
        {
            AnalyticsLog.Current.TrackCardChangeEvent("Spin_Guild_Ticket", prize.amount, tank.tankName, "Tank",
                $"{tank.typeTank}", $"{tank.Level}", "None");
            ServerCopy.TakeTankCards(prize.name, card);
        }
        else if (prize.type == WheelPrizes.SkillCard && CardItems.SkillId(prize.name) is { } skillId)
        {
            var skill = ConfigGame.Current.skillInformations.Find(known => known.skillID == skillId);
            AnalyticsLog.Current.TrackCardChangeEvent("Spin_Guild_Ticket", prize.amount, skill?.originalName ?? "",
                "Skill", $"{skill?.typeSkill}", User.OwnedSkill(skillId)?.LevelSkill.ToString() ?? "Lock", "None");
            ServerCopy.TakeSkillCards(skillId, card);
        }
        else if (prize.type == WheelPrizes.SkinCard)
        {
            ServerCopy.TakeSkinCards(prize.name, card);
        }
    });
}
