/*
 * Hands the process arguments and both console streams to the application and returns its exit
 * code.
 */
using ScratchCards.ConfigTool;

return ConfigToolApp.Run(args, Console.Out, Console.Error);
