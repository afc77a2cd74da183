/*
 * Hands the command line to GameEntry and exits with its code.
 */
using Vorlane.Desktop;

return GameEntry.Run(args);
