-- The random keys of signed clans commands that were taken, so that a request sent again is refused. `signed_at` is the time that the
-- game signed, or 0 for a game that signs none; a key is kept until `expires_at`, when a request with it would be refused anyway
-- or, without a time, is no longer remembered.
CREATE TABLE signed_keys (
    player_id  INTEGER NOT NULL,
    signed_at  INTEGER NOT NULL,
    rand_key   INTEGER NOT NULL,
    expires_at INTEGER NOT NULL,
    PRIMARY KEY (player_id, signed_at, rand_key)
) WITHOUT ROWID;

CREATE INDEX signed_keys_expiry ON signed_keys (expires_at);

-- The ids that games give their chat messages, so that a message sent again after a lost answer is stored once.
CREATE TABLE sent_messages (
    player_id  INTEGER NOT NULL,
    message_id TEXT NOT NULL,
    entry_id   INTEGER NOT NULL,
    PRIMARY KEY (player_id, message_id)
) WITHOUT ROWID;
