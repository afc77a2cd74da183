-- The random keys in the order in which they expire: the keys taken are written at its end, and those expired leave from its start,
-- a few pages for a whole batch, where keys in the order of their players would change a page for nearly every key.
CREATE TABLE signed_keys_by_expiry (
    expires_at INTEGER NOT NULL,
    player_id  INTEGER NOT NULL,
    signed_at  INTEGER NOT NULL,
    rand_key   INTEGER NOT NULL,
    PRIMARY KEY (expires_at, player_id, signed_at, rand_key)
) WITHOUT ROWID;

INSERT INTO signed_keys_by_expiry (expires_at, player_id, signed_at, rand_key)
SELECT expires_at, player_id, signed_at, rand_key FROM signed_keys;

DROP TABLE signed_keys;

ALTER TABLE signed_keys_by_expiry RENAME TO signed_keys;
