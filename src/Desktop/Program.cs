Console.WriteLine("Quorin");
