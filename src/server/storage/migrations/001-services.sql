-- Times are Unix seconds.

-- Backend

CREATE TABLE switches (
    name  TEXT PRIMARY KEY,
    value TEXT NOT NULL
) WITHOUT ROWID;

CREATE TABLE packs (
    id           INTEGER PRIMARY KEY,
    player_group INTEGER NOT NULL,
    version      INTEGER NOT NULL,
    digest       TEXT NOT NULL,
    archive      BLOB NOT NULL,
    UNIQUE (player_group, version)
);

-- The digests of a pack's files as they lie on a device; `wrapping` identifies the salt they were worked out for.
CREATE TABLE pack_files (
    pack_id  INTEGER NOT NULL REFERENCES packs,
    wrapping TEXT NOT NULL,
    name     TEXT NOT NULL,
    digest   TEXT NOT NULL,
    PRIMARY KEY (pack_id, wrapping, name)
) WITHOUT ROWID;

CREATE TABLE devices (
    udid         TEXT PRIMARY KEY,
    player_group INTEGER NOT NULL
) WITHOUT ROWID;

CREATE INDEX devices_by_group ON devices (player_group);

CREATE TABLE codes (
    code   TEXT COLLATE NOCASE PRIMARY KEY,
    reward TEXT NOT NULL
) WITHOUT ROWID;

INSERT INTO codes VALUES ('WELCOME', '{"add":{"ticket":2,"crystal":50}}');

CREATE TABLE code_uses (
    code    TEXT COLLATE NOCASE NOT NULL REFERENCES codes ON DELETE CASCADE,
    udid    TEXT NOT NULL,
    used_at INTEGER NOT NULL,
    PRIMARY KEY (code, udid)
) WITHOUT ROWID;

-- A player may agree, or be asked for a save, before being registered: these ids need not be in `players`.
CREATE TABLE agreements (
    udid      TEXT NOT NULL,
    player_id TEXT NOT NULL,
    country   TEXT NOT NULL,
    agreed_at INTEGER NOT NULL,
    PRIMARY KEY (udid, player_id)
) WITHOUT ROWID;

-- Save exchange

CREATE TABLE save_requests (
    player_id TEXT PRIMARY KEY
) WITHOUT ROWID;

CREATE TABLE saves (
    name     TEXT PRIMARY KEY,
    saved_at INTEGER NOT NULL,
    archive  BLOB NOT NULL
);

-- Players

CREATE TABLE players (
    id            INTEGER PRIMARY KEY AUTOINCREMENT,
    private_key   TEXT NOT NULL,
    registered_at INTEGER NOT NULL,
    nick          TEXT NOT NULL DEFAULT '',
    icon          TEXT NOT NULL DEFAULT '',
    country       TEXT NOT NULL DEFAULT '',
    device_token  TEXT NOT NULL DEFAULT '',
    score         REAL NOT NULL DEFAULT 0,
    crystals      REAL NOT NULL DEFAULT 0,
    data          TEXT NOT NULL DEFAULT '{}',
    league        INTEGER NOT NULL DEFAULT 0
);

CREATE INDEX players_by_league ON players (league) WHERE league > 0;

-- The game calls itself player 1 until it is registered, so real ids start well clear of that.
INSERT INTO sqlite_sequence (name, seq) VALUES ('players', 1000);

-- The score at the end of each UTC day on which it changed; `day` is that day's midnight.
CREATE TABLE score_history (
    player_id INTEGER NOT NULL REFERENCES players,
    day       INTEGER NOT NULL,
    score     REAL NOT NULL,
    PRIMARY KEY (player_id, day)
) WITHOUT ROWID;

CREATE TABLE social_ids (
    player_id INTEGER NOT NULL REFERENCES players,
    network   TEXT NOT NULL,
    social_id TEXT NOT NULL,
    PRIMARY KEY (player_id, network, social_id)
) WITHOUT ROWID;

CREATE INDEX social_ids_by_network ON social_ids (network, social_id);

-- Referrals

CREATE TABLE clicks (
    id         INTEGER PRIMARY KEY,
    player_id  INTEGER NOT NULL REFERENCES players,
    clicked_at INTEGER NOT NULL
);

CREATE INDEX clicks_by_player ON clicks (player_id);

CREATE TABLE installs (
    id           INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id    INTEGER NOT NULL REFERENCES players,
    installer_id TEXT NOT NULL UNIQUE,
    installed_at INTEGER NOT NULL,
    taken        INTEGER NOT NULL DEFAULT 0
);

CREATE INDEX installs_by_player ON installs (player_id);

-- Other games. Devices cache pictures and "seen" marks by id, so an id is never used twice.

CREATE TABLE games (
    id      INTEGER PRIMARY KEY AUTOINCREMENT,
    name    TEXT NOT NULL,
    link    TEXT NOT NULL,
    picture BLOB NOT NULL
);
