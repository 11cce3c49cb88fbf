// dotnet run -c Release --project bench/Brisko.Bench.Service -- [--postgres CONNECTION] [--players N] [--seconds S] [--warmup S] [--only "score post"] [--clients 1,16,64] [--separate]
return args is [Brisko.Bench.Service.BenchServers.MinimalEndpointArgument]
    ? await Brisko.Bench.Service.BenchServers.RunMinimalAsync()
    : await Brisko.Bench.Service.LoadTest.RunAsync(args);
