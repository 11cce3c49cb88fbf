// dotnet run -c Release --project bench/Brisko.Bench.Service -- [--postgres CONNECTION] [--players N] [--seconds S] [--only "score post"] [--clients 1,16,64]
return await Brisko.Bench.Service.LoadTest.RunAsync(args);
