// dotnet run -c Release --project bench/Brisko.Bench.Service -- [--postgres CONNECTION] [--players N] [--seconds S]
return await Brisko.Bench.Service.LoadTest.RunAsync(args);
