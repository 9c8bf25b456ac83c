/*
 * Asks the server to open the week's glory box and applies its answer on the device. ClaimGloryBox
 * checks the local glory figures before the request goes out; the answer's handler then opens the
 * box and passes one result string to the session and to AddSkinItem. The handler must store the
 * answer's colours in SkinSystem before AddSkinItem runs, which pairs them with the skin pieces by
 * position.
 */
namespace Durnax.Game.Guild;

// The week's glory box and the skins that it gives.
public sealed partial class GuildGameSpark
{
    /// <summary>Opens the glory box: from a mail at once, from the glory tab once both glories are reached.</summary>
    public void ClaimGloryBox(bool mail)
    {
        // Without a guild record this is false, so only a mail can open the box then.
        var isReached = User.gloryBoxDaily >= User.gloryBoxRequired && guildSpark is { } guild
            && guild.weekGlory >= guild.gloryBoxRequired;
        if (!mail && !isReached)
            return;

        CallClaimGloryBoxFromServer(mail);
    }

    public void CallClaimGloryBoxFromServer(bool isMail) =>
        SendAndWait(GuildEventCodes.ClaimGloryBox, new() { ["isMail"] = isMail ? "true" : "false" }, OnError.Log, answer =>
        {
            // A missing "success" counts as a refusal too, and nothing below is credited.
            if (answer.GetBool("success") != true)
                return;

            var result = answer.GetString("listTankReward") ?? "";
            if (SkinSystem.instance is { } skins)
                skins.colorSkins = answer.GetIntList("colorSkin") ?? [];
            User.rewardedGloryBox = true;
            if (MainMenu.instand?.treasureManager is { } opener)
            {
                opener.OpenBox(BoxIds.Glory);
                opener.ListGift = result;
            }

            Session.GetResult(result.Split('&'), BoxIds.Glory);
            if (GuildScreens.GloryTab is { } tab)
                tab.ShowClaimed();
            AddSkinItem(result);
            TrackGuildEvent.TrackGuildOpenGloryBox();
            if (guildSpark is { } own)
                FirebaseAnalyticsControl.Current.TrackEventGloryBox(own, result);
        });

    /// <summary>Credits the skin cards after the first "|": tank and amount per piece, the colour from the answer.</summary>
    public void AddSkinItem(string result)
    {
        if (result.IndexOf('|') is var bar && bar < 0)
            return;

        // With colours 3 and 5, "x|T1%10+T2%4" credits 10 cards to skin "T13" and 4 to "T25"; a
        // piece beyond the colour list gets colour 0.
        var pieces = result[(bar + 1)..].Split('+', StringSplitOptions.RemoveEmptyEntries);
        var colours = SkinSystem.instance?.colorSkins ?? [];
        for (var k = 0; k < pieces.Length; k++)
        {
            var parts = pieces[k].Split('%');
            // A missing or unreadable amount becomes 0, yet the skin is still marked as owned.
            var (tankId, amount) = (parts[0], parts.Length > 1 && int.TryParse(parts[1], out var count) ? count : 0);
            AddSkinToConfig(tankId, $"{tankId}{colours.ElementAtOrDefault(k)}", amount);
            if (ConfigGame.Current.FindTank(tankId) is { } tank)
            {
                FirebaseAnalyticsControl.Current.TrackCardChangeEvent("Gift_Code_Reward", amount, tank.tankName, "Skin",
                    $"{tank.typeTank}", tank.isMine ? $"{tank.Level}" : "Lock", "None");
            }
        }
    }

    public void AddSkinToConfig(string idTank, string idSkin, int amount)
    {
        // An unknown tank or skin is skipped silently, but AddSkinItem still tracks the card
        // change when the tank exists.
        if (ConfigGame.Current.FindTank(idTank)?.tankSkins.Find(skin => skin.skinID == idSkin) is not { } skin)
            return;

        skin.skinCardCount += amount;
        skin.isMine = true;
    }
}
