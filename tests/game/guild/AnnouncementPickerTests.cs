/*
 * Follows a choice of recipients between the announcement composer and its member picker. The
 * picker works on its own selection and hands it to the composer under the current tag option,
 * here 2, only when it closes. Opening, clearing and restoring therefore leave the composer's list
 * as it is.
 */
using Durnax.Game.Guild;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Guild;

public sealed class AnnouncementPickerTests : GameTest
{
    [Fact]
    public void A_message_keeps_the_members_chosen_when_the_picker_closes_and_a_restored_choice_shows_them_again()
    {
        GameStartup.AddSession();
        Singles.Set(new GuildService
        {
            playerGuild = new Durnax.Game.Session.GuildProfile { maxMember = 5 },
            listPlayerInGuild = [Member("a", "Ann"), Member("b", "Bob"), Member("c", "Cid")],
        });
        var composer = new PopupAnnouncementMail();
        Stage.Add(Canvas(composer));
        var picker = composer.picker;
        picker.SetTagOption(2);
        picker.Active = true;

        // Choosing everybody includes a member whom a search hides.
        picker.listSelect[1].Active = false;
        picker.SelectAllPlayer();
        // Deactivating the picker is what closes it and passes the choice on.
        picker.Active = false;
        Assert.Equal(["a", "b", "c"], composer.RecipientsOf(2).Select(member => member.UserId));

        picker.Active = true;
        Assert.Empty(picker.listPlayerSelected);
        Assert.DoesNotContain(picker.listSelect, row => row.isSelected);

        // Reopening started with nothing selected, so the stored choice has to be loaded to mark
        // the rows again.
        picker.LoadPlayerSelected(2);
        Assert.Equal([true, true, true], picker.listSelect.Where(row => row.Active).Select(row => row.isSelected));

        picker.ClearAllPlayer();
        // Clearing has emptied only the picker; the composer keeps its three members until the
        // picker closes.
        Assert.Equal(3, composer.RecipientsOf(2).Count);
        picker.Active = false;
        Assert.Empty(composer.RecipientsOf(2));
    }

    static PlayerGuildData Member(string id, string name) => new() { UserId = id, displayName = name, frameActivated = -1 };
}
