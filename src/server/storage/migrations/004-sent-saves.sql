-- Saves that the operator leaves for players to import. Uploads stay in `saves`, which only the operator reads:
-- an upload holds the player's private key.
CREATE TABLE sent_saves (
    name     TEXT PRIMARY KEY,
    saved_at INTEGER NOT NULL,
    archive  BLOB NOT NULL
);
