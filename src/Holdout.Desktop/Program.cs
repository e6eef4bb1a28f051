Console.WriteLine("Holdout");
