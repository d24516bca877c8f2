// System.Threading (an implicit using) has a Timer too; here "Timer" is the game's timer doorway.
#pragma warning disable IDE0005 // The payout probe compiles this file and uses the alias; the tests themselves do not.
global using Timer = ScratchCards.Framework.Timers.Timer;
