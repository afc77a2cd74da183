-- The names of our other games in the languages other than the one they were added with.
CREATE TABLE game_names (
    game     INTEGER NOT NULL REFERENCES games (id),
    language TEXT NOT NULL,
    name     TEXT NOT NULL,
    PRIMARY KEY (game, language)
);
