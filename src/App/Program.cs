Console.WriteLine("ScratchCards");
