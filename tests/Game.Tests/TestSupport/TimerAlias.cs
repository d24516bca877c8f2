// System.Threading (an implicit using) has a Timer too; here "Timer" is the game's timer doorway.
global using Timer = ScratchCards.Framework.Timers.Timer;
