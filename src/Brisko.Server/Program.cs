// The service on its own: dotnet run --project src/Brisko.Server -- [--urls URLS] [--db FILE]
return await Brisko.Server.StandaloneService.RunAsync(args);
