#!/usr/bin/env bash
# A throwaway PostgreSQL server for the tests: a cluster of its own in a new folder under /tmp, on a free loopback
# port, trusting local connections (nothing but this machine can reach it), gone after `stop`. Several runs on one
# machine each get their own.
#   dir=$(scripts/test-postgres.sh start)      # prints the cluster's folder
#   scripts/test-postgres.sh connection "$dir" # prints its Npgsql connection string (database brisko_test)
#   scripts/test-postgres.sh stop "$dir"
# initdb refuses to run as root, so as root the cluster belongs to the postgres user the package creates.
set -euo pipefail
PGBIN="$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)"
as_owner() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }
in_use() { (echo >"/dev/tcp/127.0.0.1/$1") 2>/dev/null; }

case "${1:-}" in
  start)
    [ -n "$PGBIN" ] || { echo "test-postgres: PostgreSQL is not installed" >&2; exit 1; }
    dir=$(mktemp -d /tmp/brisko-test-postgres.XXXXXX)
    chmod 755 "$dir"
    [ "$(id -u)" -eq 0 ] && chown postgres:postgres "$dir"
    as_owner "$PGBIN/initdb" -D "$dir/data" -U postgres --auth=trust -E UTF8 --locale=C.UTF-8 >/dev/null
    for port in $(seq 55432 55631); do
      in_use "$port" && continue
      # Durability settings stay at their defaults: the service's tests count on a commit being a commit.
      if as_owner "$PGBIN/pg_ctl" -D "$dir/data" -l "$dir/server.log" -w -t 30 \
           -o "-c listen_addresses=127.0.0.1 -p $port -k $dir -c max_connections=300" start >/dev/null 2>&1; then
        echo "$port" >"$dir/port"
        as_owner "$PGBIN/createdb" -h 127.0.0.1 -p "$port" -U postgres brisko_test
        echo "$dir"
        exit 0
      fi
    done
    echo "test-postgres: no free port for the server (see $dir/server.log)" >&2
    exit 1
    ;;
  connection)
    echo "Host=127.0.0.1;Port=$(cat "$2/port");Username=postgres;Database=brisko_test"
    ;;
  stop)
    dir="${2:?the folder start printed}"
    case "$dir" in /tmp/brisko-test-postgres.*) ;; *) echo "test-postgres: not a test cluster: $dir" >&2; exit 2 ;; esac
    if [ -n "$PGBIN" ] && [ -f "$dir/data/postmaster.pid" ]; then
      as_owner "$PGBIN/pg_ctl" -D "$dir/data" -m fast -w stop >/dev/null || true
    fi
    rm -rf "$dir"
    ;;
  *)
    echo "usage: $0 start | connection DIR | stop DIR" >&2; exit 2
    ;;
esac
