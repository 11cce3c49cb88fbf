#!/usr/bin/env bash
# A throwaway PostgreSQL server for the tests: its own cluster under /tmp, listening on 127.0.0.1 only, trusting
# local connections (nothing but the tests can reach it), gone after `stop`. Usage: start | connection | stop.
# initdb refuses to run as root, so as root the cluster belongs to the postgres user the package creates.
set -euo pipefail
PORT="${BRISKO_TEST_POSTGRES_PORT:-55432}"
STATE=/tmp/brisko-test-postgres
PGBIN="$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)"
as_owner() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }

case "${1:-}" in
  start)
    [ -n "$PGBIN" ] || { echo "test-postgres: PostgreSQL is not installed" >&2; exit 1; }
    "$0" stop
    mkdir -p "$STATE"
    [ "$(id -u)" -eq 0 ] && chown postgres:postgres "$STATE"
    as_owner "$PGBIN/initdb" -D "$STATE/data" -U postgres --auth=trust -E UTF8 --locale=C.UTF-8 >/dev/null
    # Durability settings stay at their defaults: the service's tests count on a commit being a commit.
    as_owner "$PGBIN/pg_ctl" -D "$STATE/data" -l "$STATE/server.log" -w -t 30 \
      -o "-c listen_addresses=127.0.0.1 -p $PORT -k $STATE -c max_connections=300" start >/dev/null
    as_owner "$PGBIN/createdb" -h 127.0.0.1 -p "$PORT" -U postgres brisko_test
    ;;
  connection)
    echo "Host=127.0.0.1;Port=$PORT;Username=postgres;Database=brisko_test"
    ;;
  stop)
    if [ -n "$PGBIN" ] && [ -f "$STATE/data/postmaster.pid" ]; then
      as_owner "$PGBIN/pg_ctl" -D "$STATE/data" -m fast -w stop >/dev/null || true
    fi
    rm -rf "$STATE"
    ;;
  *)
    echo "usage: $0 start|connection|stop" >&2; exit 2
    ;;
esac
