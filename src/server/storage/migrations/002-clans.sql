-- Times are Unix seconds. Player ids are rows of `players`; 0 stands for nobody.

-- Tops of a day or a week, built as scores change: `kind` 1 is a UTC day, 2 a week from Monday, and `start` that period's first second.

CREATE INDEX players_by_score ON players (score DESC, id);
CREATE INDEX players_by_country ON players (country, score DESC, id);

CREATE TABLE player_gains (
    kind      INTEGER NOT NULL,
    start     INTEGER NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players,
    country   TEXT NOT NULL,
    gained    REAL NOT NULL,
    PRIMARY KEY (kind, start, player_id)
) WITHOUT ROWID;

CREATE INDEX player_gains_by_gain ON player_gains (kind, start, gained DESC, player_id);
CREATE INDEX player_gains_by_country ON player_gains (kind, start, country, gained DESC, player_id);

-- Clans. A disbanded clan keeps its row, so that what was said of it can still name it; the tops leave it out.

CREATE TABLE clans (
    id               INTEGER PRIMARY KEY AUTOINCREMENT,
    title            TEXT NOT NULL,
    description      TEXT NOT NULL,
    icon             TEXT NOT NULL,
    country          TEXT NOT NULL,
    is_public        INTEGER NOT NULL,
    join_requirement REAL NOT NULL,
    capacity         INTEGER NOT NULL,
    created_at       INTEGER NOT NULL,
    deleted          INTEGER NOT NULL DEFAULT 0,
    -- The sum of the members' scores, and their number, kept by the triggers below; applicants count for neither.
    score            REAL NOT NULL DEFAULT 0,
    amount           INTEGER NOT NULL DEFAULT 0,
    -- Every score its members have gained while in it; each `score_per_point` of them is a perk point.
    spheres          REAL NOT NULL DEFAULT 0,
    points_granted   INTEGER NOT NULL DEFAULT 0,
    points_spent     INTEGER NOT NULL DEFAULT 0,
    pinned_entry     INTEGER,
    kicks_since      INTEGER NOT NULL DEFAULT 0,
    kicks            INTEGER NOT NULL DEFAULT 0
);

CREATE INDEX clans_by_score ON clans (score DESC, id) WHERE deleted = 0;
CREATE INDEX clans_by_country ON clans (country, score DESC, id) WHERE deleted = 0;
CREATE INDEX clans_by_age ON clans (created_at) WHERE deleted = 0;

-- Titles by any three letters, whatever their case or accents.
CREATE VIRTUAL TABLE clan_titles USING fts5 (title, tokenize = 'trigram remove_diacritics 1');

-- What the clans of each country hold together.
CREATE TABLE country_totals (
    country TEXT PRIMARY KEY,
    total   REAL NOT NULL
) WITHOUT ROWID;

CREATE TRIGGER clan_counts_for_its_country AFTER INSERT ON clans WHEN new.deleted = 0
BEGIN
    INSERT INTO country_totals (country, total) VALUES (new.country, new.score)
        ON CONFLICT (country) DO UPDATE SET total = total + excluded.total;
END;

CREATE TRIGGER clan_recounts_for_its_country AFTER UPDATE OF score, country, deleted ON clans
BEGIN
    UPDATE country_totals SET total = total - old.score WHERE country = old.country AND old.deleted = 0;
    INSERT INTO country_totals (country, total) SELECT new.country, new.score WHERE new.deleted = 0
        ON CONFLICT (country) DO UPDATE SET total = total + excluded.total;
END;

CREATE TABLE clan_gains (
    kind    INTEGER NOT NULL,
    start   INTEGER NOT NULL,
    clan_id INTEGER NOT NULL REFERENCES clans,
    country TEXT NOT NULL,
    gained  REAL NOT NULL,
    PRIMARY KEY (kind, start, clan_id)
) WITHOUT ROWID;

CREATE INDEX clan_gains_by_gain ON clan_gains (kind, start, gained DESC, clan_id);
CREATE INDEX clan_gains_by_country ON clan_gains (kind, start, country, gained DESC, clan_id);
CREATE INDEX clan_gains_by_clan ON clan_gains (clan_id);

-- One clan or one application for each player: role 0 is an applicant, 1 a member, 2 a moderator, 3 the administrator.
CREATE TABLE clan_members (
    player_id           INTEGER PRIMARY KEY REFERENCES players,
    clan_id             INTEGER NOT NULL REFERENCES clans,
    role                INTEGER NOT NULL,
    joined_at           INTEGER NOT NULL,
    online_at           INTEGER NOT NULL,
    score               REAL NOT NULL,
    spheres             REAL NOT NULL DEFAULT 0,
    weekly_spheres      REAL NOT NULL DEFAULT 0,
    accept_pushes       INTEGER NOT NULL DEFAULT 0,
    donations_given     INTEGER NOT NULL DEFAULT 0,
    donations_requested INTEGER NOT NULL DEFAULT 0,
    -- The newest entry of the clan when the player last read its first page, from which the older pages are counted.
    read_anchor         INTEGER NOT NULL DEFAULT 0,
    -- The newest entry of the clan that the player has read.
    last_read           INTEGER NOT NULL DEFAULT 0,
    -- A few texts at once are fine, a flood is not.
    sent_since          INTEGER NOT NULL DEFAULT 0,
    sent                INTEGER NOT NULL DEFAULT 0
) WITHOUT ROWID;

CREATE INDEX clan_members_by_clan ON clan_members (clan_id, role);

CREATE TRIGGER member_counts AFTER INSERT ON clan_members WHEN new.role > 0
BEGIN
    UPDATE clans SET score = score + new.score, amount = amount + 1 WHERE id = new.clan_id;
END;

CREATE TRIGGER member_stops_counting AFTER DELETE ON clan_members WHEN old.role > 0
BEGIN
    UPDATE clans SET score = score - old.score, amount = amount - 1 WHERE id = old.clan_id;
END;

CREATE TRIGGER member_recounts AFTER UPDATE OF role, score, clan_id ON clan_members
BEGIN
    UPDATE clans SET score = score - old.score, amount = amount - 1 WHERE id = old.clan_id AND old.role > 0;
    UPDATE clans SET score = score + new.score, amount = amount + 1 WHERE id = new.clan_id AND new.role > 0;
END;

-- What a player who is no longer in a clan is told of it: `state` 1 kicked, 2 left, 4 disbanded.
CREATE TABLE clan_memories (
    player_id  INTEGER PRIMARY KEY REFERENCES players,
    state      INTEGER NOT NULL,
    clan_id    INTEGER NOT NULL REFERENCES clans,
    clan_title TEXT NOT NULL,
    clan_icon  TEXT NOT NULL,
    kicked_by  INTEGER NOT NULL,
    at         INTEGER NOT NULL
) WITHOUT ROWID;

-- The clans' timelines and the world chat, in one sequence of ids: a larger id is a newer entry. `clan_id` is null in the world chat,
-- where `country` is the writer's and `about_clan` the clan that the writer was in or advertised. `info` is the entry's JSON.
CREATE TABLE timeline (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    clan_id    INTEGER REFERENCES clans,
    country    TEXT,
    about_clan INTEGER,
    type       INTEGER NOT NULL,
    player_id  INTEGER NOT NULL,
    date       INTEGER NOT NULL,
    info       TEXT NOT NULL
);

CREATE INDEX timeline_of_clan ON timeline (clan_id, id) WHERE clan_id IS NOT NULL;
CREATE INDEX world_chat ON timeline (id) WHERE clan_id IS NULL;
CREATE INDEX region_chat ON timeline (country, id) WHERE clan_id IS NULL;

-- Where each player's world or region pages are counted from (`scope` '' for the world, else the country), and their last post.
CREATE TABLE chat_readers (
    player_id INTEGER NOT NULL REFERENCES players,
    scope     TEXT NOT NULL,
    anchor    INTEGER NOT NULL,
    PRIMARY KEY (player_id, scope)
) WITHOUT ROWID;

CREATE TABLE chat_writers (
    player_id INTEGER PRIMARY KEY REFERENCES players,
    posted_at INTEGER NOT NULL
) WITHOUT ROWID;

CREATE TABLE pings (
    sender_id   INTEGER NOT NULL REFERENCES players,
    receiver_id INTEGER NOT NULL REFERENCES players,
    clan_id     INTEGER NOT NULL REFERENCES clans,
    at          INTEGER NOT NULL,
    PRIMARY KEY (sender_id, receiver_id)
) WITHOUT ROWID;

-- Perks and badges

CREATE TABLE clan_perks (
    clan_id INTEGER NOT NULL REFERENCES clans,
    perk_id INTEGER NOT NULL,
    level   INTEGER NOT NULL,
    PRIMARY KEY (clan_id, perk_id)
) WITHOUT ROWID;

CREATE TABLE clan_badges (
    clan_id  INTEGER NOT NULL REFERENCES clans,
    badge_id TEXT NOT NULL,
    level    INTEGER NOT NULL,
    PRIMARY KEY (clan_id, badge_id)
) WITHOUT ROWID;

-- The highest level of each badge that a player has told the clans of.
CREATE TABLE player_badges (
    player_id INTEGER NOT NULL REFERENCES players,
    badge_id  TEXT NOT NULL,
    level     INTEGER NOT NULL,
    PRIMARY KEY (player_id, badge_id)
) WITHOUT ROWID;

-- Resources that members ask their clan for, and what the others give

CREATE TABLE resource_requests (
    id            INTEGER PRIMARY KEY AUTOINCREMENT,
    clan_id       INTEGER NOT NULL REFERENCES clans,
    player_id     INTEGER NOT NULL REFERENCES players,
    resource_type INTEGER NOT NULL,
    resource_id   INTEGER NOT NULL,
    value         REAL NOT NULL,
    collected     REAL NOT NULL DEFAULT 0,
    asked_at      INTEGER NOT NULL,
    expires_at    INTEGER NOT NULL,
    -- The request's entry in the clan's timeline.
    entry_id      INTEGER NOT NULL DEFAULT 0
);

CREATE INDEX resource_requests_by_player ON resource_requests (player_id, asked_at);
CREATE INDEX resource_requests_by_entry ON resource_requests (entry_id);

CREATE TABLE donations (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    request_id INTEGER NOT NULL REFERENCES resource_requests,
    donor_id   INTEGER NOT NULL REFERENCES players,
    owner_id   INTEGER NOT NULL REFERENCES players,
    value      REAL NOT NULL,
    given_at   INTEGER NOT NULL,
    grabbed    INTEGER NOT NULL DEFAULT 0
);

CREATE INDEX donations_by_request ON donations (request_id, donor_id);
CREATE INDEX donations_by_donor ON donations (donor_id, request_id);
CREATE INDEX donations_waiting ON donations (owner_id, request_id) WHERE grabbed = 0;

-- Battles: the clans of one battle compete from `start_date` to `end_date`. Ids only grow, because clients remember the last one paid.

CREATE TABLE battles (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    start_date INTEGER NOT NULL,
    end_date   INTEGER NOT NULL
);

CREATE TABLE battle_clans (
    battle_id INTEGER NOT NULL REFERENCES battles,
    clan_id   INTEGER NOT NULL REFERENCES clans,
    score     REAL NOT NULL DEFAULT 0,
    time_upd  INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (battle_id, clan_id)
) WITHOUT ROWID;

CREATE INDEX battle_clans_by_clan ON battle_clans (clan_id, battle_id);

-- A member counts in a battle from the first time the battle sees them; `start_score` is their score then.
CREATE TABLE battle_members (
    battle_id   INTEGER NOT NULL REFERENCES battles,
    player_id   INTEGER NOT NULL REFERENCES players,
    clan_id     INTEGER NOT NULL REFERENCES clans,
    start_score REAL NOT NULL,
    score       REAL NOT NULL DEFAULT 0,
    rewarded    INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (battle_id, player_id)
) WITHOUT ROWID;

CREATE INDEX battle_members_by_score ON battle_members (battle_id, score DESC, player_id);

-- Set once a world has been seeded, so that it never is twice.
CREATE TABLE world_seeds (
    seeded_at INTEGER NOT NULL
);
