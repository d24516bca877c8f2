// System.Threading (an implicit using) has a Timer too; in the game "Timer" is the timer center's doorway.
global using Timer = ScratchCards.Framework.Timers.Timer;
