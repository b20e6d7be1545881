Console.WriteLine("Parcel Relay");
