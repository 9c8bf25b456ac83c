/*
 * Holds the SQL that builds the server's database and carries its data from one shape to the next.
 * The constructor of Database reads the file's user_version, takes it as an index into this list
 * and runs each step from there to the end. A step and its new version number share one savepoint,
 * so a step that fails leaves the file at the version before it, and the next start tries that
 * step again. A file whose version exceeds the list's length is refused, so removing a step would
 * shut out databases that have already run it.
 */
namespace Durnax.Server.Storage;

/// <summary>The schema, one step a version. Add steps at the end; never change one that has shipped.</summary>
static class Migrations
{
    public static readonly IReadOnlyList<string> All =
    [
        """
        -- The record is a JSON document; the columns beside it repeat what queries search and sort by.
        CREATE TABLE players (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, country TEXT NOT NULL, score INTEGER NOT NULL,
            is_bot INTEGER NOT NULL, record TEXT NOT NULL);
        CREATE INDEX players_by_score ON players (score DESC, id);

        CREATE TABLE logins (
            kind TEXT NOT NULL, key TEXT NOT NULL, player_id TEXT NOT NULL, password_hash TEXT, PRIMARY KEY (kind, key));
        CREATE TABLE device_records (node_hash TEXT PRIMARY KEY, player_id TEXT NOT NULL);
        CREATE TABLE identities (
            id TEXT PRIMARY KEY, provider TEXT NOT NULL, device_hash TEXT NOT NULL, token_hash TEXT NOT NULL UNIQUE,
            UNIQUE (provider, device_hash));
        CREATE TABLE games_progress (
            identity_id TEXT NOT NULL, kind TEXT NOT NULL, id TEXT NOT NULL, value INTEGER NOT NULL,
            PRIMARY KEY (identity_id, kind, id));
        CREATE TABLE email_accounts (
            email TEXT PRIMARY KEY, code_hash TEXT, attempts INTEGER NOT NULL, expires INTEGER NOT NULL,
            verified_device TEXT, protected_password TEXT);

        CREATE TABLE teams (type TEXT NOT NULL, id TEXT NOT NULL, owner_id TEXT NOT NULL, PRIMARY KEY (type, id));
        CREATE TABLE team_members (
            type TEXT NOT NULL, team_id TEXT NOT NULL, player_id TEXT NOT NULL, PRIMARY KEY (player_id, type),
            FOREIGN KEY (type, team_id) REFERENCES teams ON DELETE CASCADE);
        CREATE INDEX team_members_by_team ON team_members (type, team_id);
        CREATE TABLE team_chat (
            line INTEGER PRIMARY KEY, type TEXT NOT NULL, team_id TEXT NOT NULL, from_id TEXT NOT NULL, who TEXT NOT NULL,
            message TEXT NOT NULL, time INTEGER NOT NULL,
            FOREIGN KEY (type, team_id) REFERENCES teams ON DELETE CASCADE);
        CREATE INDEX team_chat_by_team ON team_chat (type, team_id, line)
        """,
        """
        CREATE TABLE board_scores (
            board TEXT NOT NULL, period INTEGER NOT NULL, player_id TEXT NOT NULL, score INTEGER NOT NULL,
            time INTEGER NOT NULL, PRIMARY KEY (board, period, player_id));
        CREATE TABLE friendships (
            from_id TEXT NOT NULL, to_id TEXT NOT NULL, accepted INTEGER NOT NULL, PRIMARY KEY (from_id, to_id));
        CREATE INDEX friendships_by_receiver ON friendships (to_id);
        CREATE TABLE held_chat (line INTEGER PRIMARY KEY, to_id TEXT NOT NULL, data TEXT NOT NULL);
        CREATE INDEX held_chat_by_receiver ON held_chat (to_id);
        CREATE TABLE gift_code_uses (code TEXT NOT NULL, player_id TEXT NOT NULL, PRIMARY KEY (code, player_id));
        CREATE TABLE reports (
            line INTEGER PRIMARY KEY, time INTEGER NOT NULL, player_id TEXT NOT NULL, kind TEXT NOT NULL, details TEXT NOT NULL)
        """,
        """
        -- A streamer has at most one batch of codes open; claiming its reward closes it and starts the cool-down.
        CREATE TABLE streamer_batches (
            owner_id TEXT PRIMARY KEY, count INTEGER NOT NULL, created INTEGER NOT NULL, claimed INTEGER);
        CREATE TABLE streamer_codes (
            code TEXT PRIMARY KEY, owner_id TEXT NOT NULL, used_by TEXT, used_at INTEGER);
        CREATE INDEX streamer_codes_by_owner ON streamer_codes (owner_id)
        """,
        """
        -- Names and tags are unique in lower case; the record is a JSON document.
        CREATE TABLE guilds (
            id TEXT PRIMARY KEY, name_key TEXT NOT NULL UNIQUE, tag_key TEXT NOT NULL UNIQUE, location TEXT NOT NULL,
            record TEXT NOT NULL);
        CREATE TABLE guild_members (
            guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, player_id TEXT PRIMARY KEY, role INTEGER NOT NULL,
            joined INTEGER NOT NULL);
        CREATE INDEX guild_members_by_guild ON guild_members (guild_id);
        CREATE TABLE guild_invites (
            guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, player_id TEXT NOT NULL,
            PRIMARY KEY (player_id, guild_id));
        CREATE TABLE guild_posts (
            line INTEGER PRIMARY KEY, guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, data TEXT NOT NULL);
        CREATE INDEX guild_posts_by_guild ON guild_posts (guild_id, line);
        CREATE TABLE mailbox (
            line INTEGER PRIMARY KEY, player_id TEXT NOT NULL, is_read INTEGER NOT NULL, data TEXT NOT NULL);
        CREATE INDEX mailbox_by_player ON mailbox (player_id, line)
        """,
        """
        -- A gift between friends waits until its receiver takes it; a day's sends are counted from the same table.
        CREATE TABLE friend_gifts (
            line INTEGER PRIMARY KEY, from_id TEXT NOT NULL, to_id TEXT NOT NULL, content TEXT NOT NULL,
            sent INTEGER NOT NULL, taken INTEGER);
        CREATE INDEX friend_gifts_by_receiver ON friend_gifts (to_id, taken);
        CREATE INDEX friend_gifts_by_sender ON friend_gifts (from_id, sent)
        """,
        """
        -- A member's own side of the guild economy: donations, boosts and frames. It goes when the member leaves.
        CREATE TABLE guild_purses (player_id TEXT PRIMARY KEY, record TEXT NOT NULL)
        """,
        """
        -- A guild's quest boards, the running one and the one before, with each member's part; the record is JSON.
        CREATE TABLE guild_quests (guild_id TEXT PRIMARY KEY REFERENCES guilds ON DELETE CASCADE, record TEXT NOT NULL)
        """,
        """
        -- A rivalry group of one week; its record holds the made-up guilds that take the places no guild took.
        CREATE TABLE rivalry_groups (
            id INTEGER PRIMARY KEY, week_end INTEGER NOT NULL, opened INTEGER NOT NULL, record TEXT NOT NULL);
        CREATE INDEX rivalry_groups_by_week ON rivalry_groups (week_end, opened);
        -- A guild's place in a group, with its name and badge as they were, so that a guild that ends still shows.
        CREATE TABLE rivalry_entries (
            guild_id TEXT NOT NULL, group_id INTEGER NOT NULL REFERENCES rivalry_groups ON DELETE CASCADE,
            joined INTEGER NOT NULL, quests INTEGER NOT NULL, settled INTEGER NOT NULL, name TEXT NOT NULL,
            avatar TEXT NOT NULL, PRIMARY KEY (guild_id, group_id));
        CREATE INDEX rivalry_entries_by_group ON rivalry_entries (group_id)
        """,
        """
        -- A player's reports of a day are counted by kind; an appeal, once filed as feedback, is a kind of its own.
        CREATE INDEX reports_by_author ON reports (player_id, kind, time);
        UPDATE reports SET kind = 'appeal'
        WHERE kind = 'feedback' AND json_valid(details) AND json_extract(details, '$.TYPE') = 'BANNED'
        """,
        """
        -- A mailed code is the device's that asked for it: only that device guesses it, and nobody else replaces it.
        CREATE TABLE email_codes (
            email TEXT NOT NULL, device TEXT NOT NULL, code_hash TEXT, attempts INTEGER NOT NULL, expires INTEGER NOT NULL,
            confirmed INTEGER NOT NULL, PRIMARY KEY (email, device));
        CREATE INDEX email_codes_by_expiry ON email_codes (expires);
        UPDATE email_accounts SET code_hash = NULL, attempts = 0, verified_device = NULL
        """,
        """
        -- A guild's name and tag, and a player's name, are compared by what they look like too: a Cyrillic "А" makes no
        -- second "Alpha". The skeletons are the rules' own, which the database is given as the function look_alike.
        ALTER TABLE guilds ADD COLUMN name_look TEXT NOT NULL DEFAULT '';
        ALTER TABLE guilds ADD COLUMN tag_look TEXT NOT NULL DEFAULT '';
        UPDATE guilds SET
            name_look = look_alike(json_extract(record, '$.Name')), tag_look = look_alike(json_extract(record, '$.Tag'));
        CREATE INDEX guilds_by_name_look ON guilds (name_look);
        CREATE INDEX guilds_by_tag_look ON guilds (tag_look);
        ALTER TABLE players ADD COLUMN name_look TEXT NOT NULL DEFAULT '';
        UPDATE players SET name_look = look_alike(name);
        CREATE INDEX players_by_name_look ON players (name_look);
        -- From now on a match that the rooms saw makes an account one that has played; those that had battles already are.
        UPDATE players SET record = json_set(record, '$.HasPlayedMatch', json('true'))
        WHERE coalesce(json_extract(record, '$.Totals.Battles'), 0) > 0
        """,
    ];
}
