using Vorlane.Bench;
using Vorlane.Desktop;

// The game as players have it, with the pilot on board before the game's own start; without orders from the bench it is the plain game.
Pilot.Board();
return GameEntry.Run(args);
